using Gorvan.Engine.Scene;

namespace Gorvan.Engine.Tests.Scene;

/// <summary>Writes every life-cycle moment it receives into a shared journal.</summary>
internal sealed class MomentRecorder : Component
{
    // Picked up at construction, so the moments fired while the component is being added are kept too.
    [ThreadStatic] private static List<string>? _nextJournal;

    public List<string> Journal { get; } = _nextJournal ?? new();
    public string Label { get; set; } = "";

    public static MomentRecorder AddTo(SceneObject owner, List<string> journal)
    {
        _nextJournal = journal;
        try { return owner.AddComponent<MomentRecorder>(); }
        finally { _nextJournal = null; }
    }

    private void Note(string moment) => Journal.Add(Label.Length == 0 ? moment : $"{Label}.{moment}");

    protected internal override void OnCreated() => Note("created");
    protected internal override void OnEnabled() => Note("enabled");
    protected internal override void OnStart() => Note("start");
    protected internal override void OnFrame() => Note("frame");
    protected internal override void OnLateFrame() => Note("late");
    protected internal override void OnDisabled() => Note("disabled");
    protected internal override void OnDestroyed() => Note("destroyed");
}
