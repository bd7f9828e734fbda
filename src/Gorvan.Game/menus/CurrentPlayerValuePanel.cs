using Brisel.VYX.Event;
using Gorvan.Engine.Scene;
using Gorvan.Engine.UI;

namespace Brisel.VYX;

/// <summary>
/// The battle screen's read-out of the current damage per second (heroes' damage per second plus recent taps,
/// smoothed over two seconds), the tap damage and the heroes' damage per second.
/// </summary>
public class CurrentPlayerValuePanel : Component
{
    public const float SLOT_SECONDS = 0.2f;

    private static CurrentPlayerValuePanel? _instance;

    public static CurrentPlayerValuePanel? Instance => _instance;

    private AvatarCore? _avatarCore;
    private HeroCore? _heroCore;

    public Label? currentDPS;
    public Label? tapDamage;
    public Label? heroDPS;

    public List<double> currentDamageList = new();
    public float timer;
    public int partsIndex = 10;

    public void ConstructorSafeAttribute(AvatarCore avatarCore, HeroCore heroCore)
    {
        _avatarCore = avatarCore;
        _heroCore = heroCore;
        FillWindow();
    }

    private double TotalHeroDPS => _heroCore?.TotalHeroDPS ?? 0;

    protected override void OnCreated()
    {
        _instance = this;
        FillWindow();
    }

    /// <summary>Where the avatar's taps and the clone's strikes are counted: the live panel, if any.</summary>
    public static void ReportDamage(double damage)
    {
        if (_instance.Exists()) _instance!.AddCurrentDamage(damage);
    }

    // Components are made before they are injected: the window is filled again once the hero rules are known.
    private void FillWindow()
    {
        currentDamageList.Clear();
        for (var i = 0; i < partsIndex; i++) currentDamageList.Add(TotalHeroDPS / partsIndex);
    }

    protected override void OnStart()
    {
        RefreshAllLabel();
        Unsubscribe();
        EventManager.OnHeroDead += HeroDeadListener;
        EventManager.OnHeroRevive += HeroReviveListener;
        EventManager.OnPrestigeComplete += RefreshAllLabel;
    }

    protected override void OnDestroyed() => Unsubscribe();

    private void Unsubscribe()
    {
        EventManager.OnHeroDead -= HeroDeadListener;
        EventManager.OnHeroRevive -= HeroReviveListener;
        EventManager.OnPrestigeComplete -= RefreshAllLabel;
    }

    protected override void OnFrame()
    {
        if (timer > 0)
        {
            timer -= Time.DeltaTime;
            return;
        }
        timer = SLOT_SECONDS;
        double sum = 0;
        foreach (var entry in currentDamageList) sum += entry;
        SetText(currentDPS, UnitConverter.ConverterDoubleToString(Settled(sum)));
        if (currentDamageList.Count > 0) currentDamageList.RemoveAt(0);
        currentDamageList.Add(TotalHeroDPS / partsIndex);
    }

    /// <summary>
    /// The sum to 12 significant digits: ten tenths of a value add up a hair below it, which the number format
    /// would show cut down (52.99 for 53).
    /// </summary>
    private static double Settled(double sum) =>
        double.Parse(sum.ToString("G12", System.Globalization.CultureInfo.InvariantCulture), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Spreads a hit over the window, so it is seen in full at the next step and then fades out.</summary>
    public virtual void AddCurrentDamage(double inputDamage)
    {
        var share = inputDamage / partsIndex;
        for (var i = 0; i < partsIndex && i < currentDamageList.Count; i++) currentDamageList[i] += share;
    }

    public void UpdateTapDamage(string value) => SetText(tapDamage, value);

    public void UpdateHeroDPS(string value) => SetText(heroDPS, value);

    public void RefreshAllLabel()
    {
        var dps = UnitConverter.ConverterDoubleToString(TotalHeroDPS);
        SetText(currentDPS, dps);
        SetText(heroDPS, dps);
        SetText(tapDamage, UnitConverter.ConverterDoubleToString(_avatarCore?.TapDamage ?? 0));
    }

    public void HeroDeadListener(int heroIdx, DateTime reviveTime) => RefreshAllLabel();

    public void HeroReviveListener(int heroIdx) => RefreshAllLabel();

    private static void SetText(Label? label, string text)
    {
        if (label != null && label.Text != text) label.Text = text;
    }
}
