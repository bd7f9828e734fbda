using Gorvan.Engine.Hosting;
using Gorvan.Engine.Rendering;

namespace Gorvan.Engine.Raylib;

/// <summary>Builds the frame's draw list from the runtime and draws it into the window.</summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    private readonly DrawListExecutor _executor = new();

    /// <summary>The list drawn last, for diagnostics.</summary>
    public DrawList Last { get; } = new();

    public void Render(Runtime runtime)
    {
        DrawListBuilder.Build(runtime, Last);
        _executor.Execute(Last);
    }

    public void Dispose() => _executor.Dispose();
}
