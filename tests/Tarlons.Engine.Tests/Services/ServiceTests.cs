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
        Assert.Equal(
            ("Marlow", 0.1f, 7),
            (Open().GetString("name"), Open().GetFloat("volume"), Open().GetInt("name", 7))
        );
        Assert.Equal(enciphered, Storage.Files["store"].AsSpan().IndexOf("Marlow"u8) < 0);

        var damaged = Storage.Files["store"] = Storage.Files["store"][..^2];
        store = Open();
        Assert.False(store.HasKey("name"));
        store.SetInt("fresh", 1);
        store.Save();
        Assert.Equal(damaged, Storage.Files["store.damaged-1"]);
    }

    [Theory]
    [InlineData("../up")]
    [InlineData("/etc/passwd")]
    [InlineData("..")]
    [InlineData("")]
    public void A_file_name_cannot_leave_the_profile(string name) =>
        Assert.Throws<ArgumentException>(() => new FolderStorage(Path.GetTempPath()).Read(name));

    [Fact]
    public void A_request_ends_once_though_its_answer_comes_after_the_time_limit()
    {
        Http.Send(new("http://server/") { Timeout = 1 }, result => Trace.Add(result.Outcome.ToString()));
        Http.Get("file:///etc/passwd", result => Trace.Add(result.Outcome.ToString()));
        Step(61);
        Assert.Single(Server.Waiting)(new(HttpOutcome.Answered, 200, []));
        Step();
        AssertTrace("NotConnected TimedOut");
    }

    [Fact]
    public void A_click_within_one_frame_is_seen_as_a_press_and_then_a_release()
    {
        World.Input.MovePointer(new(10, 10));
        World.Input.PressPointer();
        World.Input.ReleasePointer();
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
}
