using System.Numerics;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.UI;
using Gorvan.Engine.World;

namespace Brisel.VYX;

/// <summary>A gold coin: shows its amount when its flight starts and adds it to the gold buffer on arrival.</summary>
public class GoldDrop : CurrencyDrop
{
    private static readonly Color CoinTextColor = Color.FromFloats(1f, 0.64705884f, 0f);

    /// <summary>Launched with an amount that has not reached the buffer yet.</summary>
    internal bool awaitingCredit;

    public override void PauseReturn() { }

    public override void AfterReturn()
    {
        SoundManager.Instance?.PlaySoundWithType(SoundType.CoinCollect_1);
        returning = false;
        Owner.SetActive(false);
        var amount = awaitingCredit ? dropAmount : 0;
        awaitingCredit = false;
        var buffer = GoldBalanceEventBuffer.instance;
        if (buffer.Exists() && buffer!.Owner.ActiveInHierarchy) buffer.AddValue(amount);
        else if (amount > 0) VYXStoreInventory.GiveGold(amount); // no buffer running: credit at once
    }

    /// <summary>Pays out a coin that is still owed, whatever phase it is in, before it is reused.</summary>
    public override void ForceReturnDroppedGold()
    {
        if (awaitingCredit) AfterReturn();
        collected = true;
    }

    // An interface text takes the canvas point the camera shows the world point at.
    private static void PlaceAt(SceneObject text, Vector2 world)
    {
        var camera = Camera2D.MainOf(text.Runtime);
        if (text.GetComponent<UIRect>() is { } rect && camera != null) rect.CanvasPosition = camera.WorldToCanvas(world);
        else text.Position = new Vector3(world, 0f);
    }

    public override void OnCollect()
    {
        if (CurrencyDropScene.InPrestige()) return;
        var text = textObjectPool.Exists() ? textObjectPool!.GetPooledObject() : null;
        if (text == null) return;
        PlaceAt(text, StartPoint);
        var label = text.GetComponentInChildren<Label>(true);
        if (label != null)
        {
            label.FontSize = 70;
            label.Color = CoinTextColor;
            label.Text = UnitConverter.ConverterDoubleToString(dropAmount);
        }
        var outline = text.GetComponentInChildren<TextShadow>(true);
        if (outline != null) outline.Distance = new Vector2(3f, 3f);
        // The floating-number behaviour belongs to the effects; it is reached by name when the template carries it.
        text.SendMessage("SpawnForMoneyText", StartPoint);
        text.SetActive(true);
    }
}
