/*
 * Checks that RaylibInput.ReadTypedText turns queued codepoints into text, reading until the queue
 * answers 0.
 */
using Gorvan.Engine.Raylib;

namespace Gorvan.Game.Tests.Smoke;

public class TypedTextTests
{
    [Theory]
    [InlineData(new[] { 0x61, 0x62 }, "ab")]
    [InlineData(new[] { 0x3042, 0x1F600 }, "あ\U0001F600")] // outside the 16-bit range too
    [InlineData(new[] { 8, 0x78, 13, 0x7F, 27 }, "x")] // controls are keys, not text
    [InlineData(new[] { 0xD800, 0x110000, 0x79 }, "y")] // not characters
    [InlineData(new int[0], "")]
    public void Typed_codepoints_become_text(int[] queue, string expected)
    {
        var i = 0;
        Assert.Equal(expected, RaylibInput.ReadTypedText(() => i < queue.Length ? queue[i++] : 0));
        // Dropped codepoints must be taken off the queue too; stopping at one would lose the text
        // behind it.
        Assert.Equal(queue.Length, i);
    }
}
