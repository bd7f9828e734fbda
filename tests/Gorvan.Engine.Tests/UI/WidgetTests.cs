/*
 * Checks text inputs, toggles and sliders through their values, their events and the elements they
 * drive. MakeInput wires a field to a text label and a placeholder, and the other widgets are
 * built in their own tests. Typed text and keys are queued on the host and take effect at the next
 * Step, and an input must be tapped first to gain focus. Setting a value from code shows on the
 * linked elements without a step.
 */
using System.Numerics;
using Gorvan.Engine.Input;
using Gorvan.Engine.Scene;
using Gorvan.Engine.UI;

namespace Gorvan.Engine.Tests.UI;

public class WidgetTests
{
    private static (UIScene scene, TextInput input, Label text, Label placeholder) MakeInput()
    {
        var scene = new UIScene();
        var field = scene.Image("Field", 360, 640, 400, 80);
        var input = field.Owner.AddComponent<TextInput>();
        var text = scene.Rect("Text", 200, 40, 400, 80, field.Owner).Owner.AddComponent<Label>();
        var placeholder = scene.Rect("Placeholder", 200, 40, 400, 80, field.Owner).Owner.AddComponent<Label>();
        placeholder.Text = "Name";
        input.TextLabel = text;
        input.Placeholder = placeholder;
        return (scene, input, text, placeholder);
    }

    [Fact]
    public void AFocusedInputTakesTypedTextAndBackspaceUpToItsLimit()
    {
        var (scene, input, text, placeholder) = MakeInput();
        // The limit counts code points: ก, its vowel mark, the emoji, a and b make five. In UTF-16
        // units the text would be six long and lose its b.
        input.MaxLength = 5;
        var changes = new List<string>();
        input.Changed.Add(changes.Add);

        // Nothing has focus yet, so this text must be dropped and not saved up for the later tap.
        scene.Host.TypeText("ignored");
        scene.Host.Step();
        Assert.Equal("", input.Text);

        scene.Tap(input);
        scene.Host.TypeText("กิ😀ab");
        scene.Host.Step();
        Assert.Equal("กิ😀ab", input.Text);
        Assert.False(placeholder.Owner.ActiveSelf);
        scene.Host.TypeText("cd");
        scene.Host.Step();
        Assert.Equal("กิ😀ab", input.Text);

        scene.Host.PressKey(Key.Backspace);
        scene.Host.Step();
        scene.Host.PressKey(Key.Backspace);
        scene.Host.Step();
        // The third Backspace removes the emoji whole. Taking off a single UTF-16 unit would leave
        // half a surrogate pair.
        scene.Host.PressKey(Key.Backspace);
        scene.Host.Step();
        Assert.Equal("กิ", input.Text);
        Assert.Equal("กิ", text.Text);
        // The typed string arrives as one change, and the rejected "cd" raises none.
        Assert.Equal(new[] { "กิ😀ab", "กิ😀a", "กิ😀", "กิ" }, changes);
    }

    [Fact]
    public void AMaskedInputShowsOneMarkPerCharacterAndThePlaceholderWhenEmpty()
    {
        var (_, input, text, placeholder) = MakeInput();
        input.Masked = true;

        // Four marks for five UTF-16 units, because the emoji counts as one character.
        input.Text = "pa😀s";
        Assert.Equal("****", text.Text);
        Assert.False(placeholder.Owner.ActiveSelf);

        input.Text = "";
        Assert.True(placeholder.Owner.ActiveSelf);
    }

    [Fact]
    public void PressingElsewhereOrEnterEndsTheEdit()
    {
        var (scene, input, _, _) = MakeInput();
        var ended = new List<string>();
        input.EditEnded.Add(ended.Add);

        scene.Tap(input);
        Assert.True(input.IsFocused);
        // Outside the field, which spans x 160 to 560 and y 600 to 680.
        scene.Host.Tap(scene.Screen(100, 100));
        Assert.False(input.IsFocused);

        scene.Tap(input);
        scene.Host.TypeText("x");
        // Text and Enter arrive in the same frame, and the x must be in the value before the edit
        // ends.
        scene.Host.PressKey(Key.Enter);
        scene.Host.Step();
        Assert.False(input.IsFocused);
        // Leaving without typing also ends an edit, so the first entry is an empty text.
        Assert.Equal(new[] { "", "x" }, ended);
    }

    [Fact]
    public void AToggleFlipsOnClickAndShowsItsMark()
    {
        var scene = new UIScene();
        var image = scene.Image("Sound", 360, 640, 100, 100);
        var toggle = image.Owner.AddComponent<Toggle>();
        var mark = new SceneObject(scene.Runtime, "Check", image.Owner);
        toggle.Mark = mark;
        var changes = new List<bool>();
        toggle.Changed.Add(changes.Add);

        scene.Tap(toggle);
        scene.Tap(toggle);
        // Switches the toggle back on without an event: the mark shows, but the list still has two
        // entries.
        toggle.SetWithoutNotify(true);

        Assert.Equal(new[] { true, false }, changes);
        Assert.True(mark.ActiveSelf);
    }

    /// <summary>
    /// NaN needs care of its own, because Math.Clamp passes it through. Here it has to become 0.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1.7f, 1f)]
    [InlineData(-2f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void ASliderClampsItsValueAndStretchesItsFill(float value, float expected)
    {
        var scene = new UIScene();
        var bar = scene.Rect("Bar", 360, 640, 400, 20);
        var slider = bar.Owner.AddComponent<Slider>();
        var fill = new SceneObject(scene.Runtime, "Fill", bar.Owner).AddComponent<UIRect>();
        fill.Stretch();
        slider.FillRect = fill;

        slider.Value = value;

        Assert.Equal(expected, slider.Value);
        // The fill covers the same share of the 400 wide bar as the value, for example 120 at 0.3.
        Assert.Equal(400f * expected, fill.Width, 3);
    }

    [Fact]
    public void PressingASliderSetsItsValueFromThePointer()
    {
        var scene = new UIScene();
        var bar = scene.Image("Bar", 360, 640, 400, 20);
        var slider = bar.Owner.AddComponent<Slider>();
        var values = new List<float>();
        slider.Changed.Add(values.Add);

        // The bar starts at x 160, so 260 is 100 of 400 along it, or 0.25.
        scene.Host.Tap(scene.Screen(260, 640));

        Assert.Equal(0.25f, slider.Value, 4);
        // The release at the same point leaves the value as it is, so there is just one event.
        Assert.Equal(new[] { 0.25f }, values);
    }
}
