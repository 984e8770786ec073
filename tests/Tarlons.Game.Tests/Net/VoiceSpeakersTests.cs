namespace Tarlons.Game.Tests;

public sealed class VoiceSpeakersTests : InAWorld
{
    // Views in the match room: 1001 is this device's (member 1), 2001 the opponent's (member 2), 3001 a third member's.
    // Voice senders: 12 is the opponent, 13 the third member, 19 a spectator, who has no view.
    private const int Mine = 1001;
    private const int Opponents = 2001;
    private const int Thirds = 3001;

    [Theory]
    [InlineData("12@2001", false, true)]
    [InlineData("12@2001", true, false)]
    [InlineData("12@1001", true, false)]
    [InlineData("12@1001", false, false)]
    [InlineData("12@2001 12@1001", true, false)]
    [InlineData("12@2001 12@3001", false, false)]
    [InlineData("13@3001 12@3001", false, false)]
    [InlineData("19@1001", false, false)]
    [InlineData("12@2001 19@2001", false, false)]
    [InlineData("19@4001", false, false)]
    public void A_frame_plays_only_on_its_senders_own_view_and_the_mute_goes_by_the_sender(
        string frames,
        bool opponentMuted,
        bool lastPlays
    )
    {
        var views = Views(opponentMuted);
        var speakers = new VoiceSpeakers();

        var played = frames
            .Split(' ')
            .Select(frame => frame.Split('@'))
            .Select(frame => speakers.MayPlay(int.Parse(frame[0]), int.Parse(frame[1]), views))
            .ToArray();

        Assert.Equal(lastPlays, played[^1]);
    }

    [Fact]
    public void A_member_who_comes_back_to_the_voice_room_under_a_new_number_is_heard_again()
    {
        var views = Views(opponentMuted: false);
        var speakers = new VoiceSpeakers();
        Assert.True(speakers.MayPlay(12, Opponents, views));
        Assert.False(speakers.MayPlay(22, Opponents, views));

        speakers.Forget(12);

        Assert.True(speakers.MayPlay(22, Opponents, views));
        Assert.False(speakers.MayPlay(12, Opponents, views));
    }

    private static VoiceView[] Views(bool opponentMuted)
    {
        VoiceView[] views = [View(Mine, 1, mine: true), View(Opponents, 2), View(Thirds, 3)];
        views[1].Node.SetActive(!opponentMuted);
        return views;
    }

    private static VoiceView View(int number, int owner, bool mine = false) =>
        new Node($"{number}").Add(
            new VoiceView
            {
                Number = number,
                Owner = owner,
                IsMine = mine,
            }
        );
}
