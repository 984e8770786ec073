/*
 * Checks the services around a world: preference stores and their cipher key, file names, HTTP
 * requests, pointer input, sound timing and number text. Stores run on storage held in memory,
 * where a test cuts, removes or refuses files and then opens a new store over them as a restart
 * would. Requests wait in a fake server until the test connects or completes them, while stepped
 * frames of a sixtieth of a second let their time limits run.
 */
namespace Tarlons.Engine.Tests;

public class ServiceTests : WorldTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Preferences_survive_a_restart_and_a_damaged_file_is_set_aside(bool enciphered)
    {
        PreferenceStore Open() => new(World.Ports, "store", enciphered);
        var store = Open();
        store.SetString("name", "Marlow");
        store.SetFloat("volume", 0.1f);
        store.Save();
        // Each Open reads the files afresh, so these values come from storage and not from the
        // first store. Asking for a string as an integer gives the default, 7.
        Assert.Equal(
            ("Marlow", 0.1f, 7),
            (Open().GetString("name"), Open().GetFloat("volume"), Open().GetInt("name", 7))
        );
        Assert.Equal(enciphered, Storage.Files["store"].AsSpan().IndexOf("Marlow"u8) < 0);

        var damaged = Storage.Files["store"] = Storage.Files["store"][..^2];
        // The copy is cut as well; with either file whole the store would be recovered and nothing
        // counted as lost.
        Storage.Files["store.previous"] = Storage.Files["store.previous"][..^1];
        store = Open();
        Assert.Equal((false, true), (store.HasKey("name"), store.WasLost));
        store.SetInt("fresh", 1);
        store.Save();
        // The damaged bytes are kept under a new name, so saving the fresh store does not
        // overwrite them.
        Assert.Equal(damaged, Storage.Files["store.damaged-1"]);
        Assert.True(Storage.Files.ContainsKey("store.previous.damaged-1"));
    }

    [Theory]
    [InlineData("damaged")]
    [InlineData("deleted")]
    public void A_store_whose_newest_file_is_damaged_comes_back_from_its_copy(string fault)
    {
        PreferenceStore Open() => new(World.Ports, "secrets", enciphered: true);
        var store = Open();
        store.SetString("id", "first");
        store.Save();
        store.SetString("id", "second");
        store.Save();

        // One changed bit in the last byte is enough for the file to be rejected. The copy holds
        // the save before it, so the newest value, second, is gone, but the store does not count
        // as lost.
        if (fault == "deleted")
            Storage.Files.Remove("secrets");
        else
            Storage.Files["secrets"][^1] ^= 1;
        store = Open();
        Assert.Equal(("first", false), (store.GetString("id"), store.WasLost));

        // Taken back, it is written again whole at the next save.
        store.Save();
        Assert.Equal("first", Open().GetString("id"));
    }

    /// <summary>
    /// The disk is full as the player changes a setting, and has room again: before, the refused save was never made
    /// again, so the change was gone at the next start unless another came after it.
    /// </summary>
    [Fact]
    public void A_save_that_the_disk_refuses_is_made_once_it_has_room()
    {
        var disk = new FillingDisk(Storage);
        var store = new PreferenceStore(World.Ports with { Storage = disk }, "secrets", enciphered: true);
        store.SetString("id", "first");
        disk.Full = true;
        // Neither refused save throws or logs an error. The second one shows that a repeated
        // refusal still leaves the change waiting to be written.
        store.Save();
        store.Save();
        disk.Full = false;
        // Nothing was set since the refusals, so this save writes only if the store still knows
        // that its contents never reached the disk.
        store.Save();

        Assert.Equal("first", new PreferenceStore(World.Ports, "secrets", enciphered: true).GetString("id"));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// A profile whose key has lost its copy starts on a full disk: before, the copy that could not be made again was
    /// thrown at the game as it opened the store, though the key itself was there.
    /// </summary>
    [Fact]
    public void A_store_opens_on_a_full_disk_though_its_key_copy_cannot_be_made_again()
    {
        var disk = new FillingDisk(Storage);
        PreferenceStore Open() => new(World.Ports with { Storage = disk }, "secrets", enciphered: true);
        var store = Open();
        store.SetString("id", "first");
        store.Save();
        // Only the key's copy is missing; the key itself and the store are whole.
        Storage.Files.Remove("store.key.previous");

        disk.Full = true;
        Assert.Equal("first", Open().GetString("id"));
        disk.Full = false;
        // Opening with room on the disk is what makes the copy again, with no save needed.
        Assert.Equal("first", Open().GetString("id"));
        Assert.True(Storage.Files.ContainsKey("store.key.previous"));
    }

    [Theory]
    [InlineData("damaged")]
    [InlineData("deleted")]
    public void The_cipher_key_comes_back_from_its_copy_and_without_both_the_enciphered_store_is_lost(string fault)
    {
        PreferenceStore Open() => new(World.Ports, "secrets", enciphered: true);
        var store = Open();
        store.SetString("id", "kept");
        store.Save();

        void Harm(string name)
        {
            if (fault == "deleted")
                Storage.Files.Remove(name);
            else
                Storage.Files[name] = Storage.Files[name][..^1];
        }
        Harm("store.key");
        // With the key harmed and its copy whole, both openings read the store, and it does not
        // count as lost.
        Assert.Equal(("kept", false), (Open().GetString("id"), Open().WasLost));

        Harm("store.key");
        // The store's own file is untouched here, but without a key it cannot be read, so it
        // counts as lost.
        Harm("store.key.previous");
        store = Open();
        Assert.Equal(("", true), (store.GetString("id"), store.WasLost));
    }

    [Theory]
    [InlineData("../up")]
    [InlineData("/etc/passwd")]
    [InlineData("..")]
    [InlineData("")]
    public void A_file_name_cannot_leave_the_profile(string name) =>
        Assert.Throws<ArgumentException>(() => new FolderStorage(Path.GetTempPath()).Read(name));

    [Fact]
    public void A_request_has_twenty_seconds_to_connect_and_sixty_from_then_and_ends_once()
    {
        Http.Get("http://unreachable/", result => Trace.Add($"unreachable-{result.Outcome}"));
        Http.Get("http://silent/", result => Trace.Add($"silent-{result.Outcome}"));
        // This address never reaches the server: it fails as not connected, and only two requests
        // are left waiting.
        Http.Get("file:///etc/passwd", result => Trace.Add($"file-{result.Outcome}"));
        Step(5 * 60);
        // Connecting at 5 seconds starts the second limit, so the silent request ends at 65
        // seconds and not at 60.
        Server.Waiting[1].Connect();
        AssertTrace("file-NotConnected");

        // Stops 6 frames short of 20 seconds, and the next 12 frames end 6 past it. The same
        // margin is taken around 65 seconds below.
        Step(15 * 60 - 6);
        AssertTrace("");
        Step(12);
        AssertTrace("unreachable-ConnectionTimedOut");
        Step(45 * 60 - 12);
        AssertTrace("");
        Step(12);
        AssertTrace("silent-TimedOut");

        // An answer after the timeout calls nothing back. Two waiting entries in all show that a
        // timeout is not tried again either.
        Server.Waiting[1].Complete(new(HttpOutcome.Answered, 200, []));
        Step();
        Assert.Equal(2, Server.Waiting.Count);
        AssertTrace("");
    }

    [Fact]
    public void Only_a_connection_that_was_never_made_is_tried_again_and_only_once()
    {
        string[] names = ["refused", "refused-then-answered", "broken"];
        foreach (var name in names)
            Http.Get($"http://{name}/", result => Trace.Add($"{name}-{result.Outcome}-{result.Status}"));
        Step();
        Server.Waiting[0].Complete(HttpResult.Failed(HttpOutcome.NotConnected));
        Server.Waiting[1].Complete(HttpResult.Failed(HttpOutcome.NotConnected));
        Server.Waiting[2].Complete(HttpResult.Failed(HttpOutcome.Broken));
        Step();
        AssertTrace("broken-Broken-0");
        Assert.Equal(["refused", "refused-then-answered"], Server.Waiting[3..].Select(sent => sent.Request.Url[7..^1]));

        // The second attempt has a connection limit of its own.
        Step(19 * 60);
        Server.Waiting[3].Complete(HttpResult.Failed(HttpOutcome.NotConnected));
        Server.Waiting[4].Complete(new(HttpOutcome.Answered, 200, []));
        Step();
        AssertTrace("refused-NotConnected-0 refused-then-answered-Answered-200");
        Assert.Equal(5, Server.Waiting.Count);
    }

    [Fact]
    public void A_click_within_one_frame_is_seen_as_a_press_and_then_a_release()
    {
        World.Input.MovePointer(new(10, 10));
        World.Input.PressPointer();
        World.Input.ReleasePointer();
        // Moves the pointer after the release; neither of the two frames that show the click may
        // report this place.
        World.Input.MovePointer(new(99, 99));
        Step();
        Assert.Equal((true, true, new Vector2(10, 10)), (Pointer.Pressed, Pointer.Held, Pointer.Position));
        Step();
        Assert.Equal((true, false, new Vector2(10, 10)), (Pointer.Released, Pointer.Held, Pointer.Position));
    }

    [Fact]
    public void A_sound_lasts_its_length_over_its_pitch_with_no_device()
    {
        var channel = new Node("sound").Add(
            new AudioChannel { Clip = new("beep", 1f, () => throw new InvalidOperationException()), Pitch = 2 }
        );
        channel.Play();
        Step(29);
        Assert.True(channel.IsPlaying);
        Step(2);
        Assert.False(channel.IsPlaying);
    }

    [Fact]
    public void Floats_print_with_seven_digits() =>
        Assert.Equal("0.3333333 25.71 0", $"{(1f / 3f).ToText()} {25.71f.ToText()} {(-0f).ToText()}");

    /// <summary>A disk that refuses every write while it is full, as a full disk does.</summary>
    private sealed class FillingDisk(IProfileStorage files) : IProfileStorage
    {
        public bool Full { get; set; }

        public byte[]? Read(string name) => files.Read(name);

        public void Write(string name, byte[] contents)
        {
            // Refuses before passing anything on, so the file keeps its former contents. Reading
            // and deleting still work while the disk is full.
            if (Full)
                throw new IOException("No space left on device");
            files.Write(name, contents);
        }

        public void Delete(string name) => files.Delete(name);
    }
}
