/*
 * Checks that KeyboardReader passes fast typing on to a focused text field without losing letters,
 * and that its key map covers the game's keys. QuickKeyboard hands over queued presses and
 * characters in one read while reporting every key as already up, and the world then runs a frame
 * to deliver them.
 */
using Raylib_cs;

namespace Tarlons.Desktop.Tests;

public sealed class KeyboardReaderTests
{
    /// <summary>A name typed and sent at speed: every key has gone down and up again before the window polls once.</summary>
    [Theory]
    [InlineData("ravi", KeyboardKey.Enter)]
    [InlineData("anna", KeyboardKey.Enter)]
    [InlineData("ravi", KeyboardKey.KpEnter)]
    [InlineData("ravi", KeyboardKey.Tab)]
    public void A_field_keeps_every_letter_typed_in_the_poll_that_leaves_it(string name, KeyboardKey leaving)
    {
        using var scope = new World(new()).Enter();
        World.Current.ScreenSize = Canvas.DesignSize;
        var field = Canvas
            .Create()
            .Append(
                TextInput.Showing(Box.Create<Label>(), Box.Create<Label>(), Tarlons.Engine.Color.White).Size(200, 40)
            );
        string? sent = null;
        // Keeps the first text reported, so a later end of editing cannot hide letters missing
        // from it.
        field.EditEnded = text => sent ??= text;
        field.Focus();
        World.Current.Step();

        // Each letter becomes a key by its distance from 'a', so names must be lowercase a to z.
        // Shift adds a press that types nothing.
        var keyboard = new QuickKeyboard(
            [.. name.Select(letter => KeyboardKey.A + (letter - 'a')), KeyboardKey.LeftShift, leaving],
            name
        );
        new KeyboardReader(World.Current.Input).Read(keyboard);
        // For "ravi" there are six presses, four letters, shift and the leaving key, so this
        // passes 12.
        World.Current.RunFrame(2 * keyboard.Presses);

        Assert.Equal(name, sent);
    }

    [Fact]
    public void Every_key_that_the_game_reads_comes_from_a_key_of_the_keyboard()
    {
        // Comparing the sets, rather than counts, makes a failure name the unmapped keys.
        var missing = Enum.GetValues<Key>().Except([Key.None, .. KeyboardReader.KeyMap.Values]);
        Assert.Equal([], missing);
    }

    /// <summary>Keys that were pressed and let go of before the poll.</summary>
    private sealed class QuickKeyboard(KeyboardKey[] presses, string typed) : IKeyboard
    {
        private readonly Queue<KeyboardKey> presses = new(presses);
        private readonly Queue<char> typed = new(typed);

        /// <summary>
        /// Reads the constructor's array, not the queue of the same name, so the count stays the
        /// same as the queue drains.
        /// </summary>
        public int Presses { get; } = presses.Length;

        public bool IsCommanding => false;

        public KeyboardKey NextPressed() => presses.TryDequeue(out var key) ? key : KeyboardKey.Null;

        public int NextTyped() => typed.TryDequeue(out var letter) ? letter : 0;

        public bool IsUp(KeyboardKey key) => true;

        public bool IsRepeated(KeyboardKey key) => false;
    }
}
