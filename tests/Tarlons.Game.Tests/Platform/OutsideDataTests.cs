namespace Tarlons.Game.Tests;

public sealed class OutsideDataTests : InAWorld
{
    [Theory]
    [InlineData("abc12|Esports", true, true)]
    [InlineData("abc12|2v2", true, false)]
    [InlineData("abc12", false, false)]
    [InlineData("|CAF", false, false)]
    [InlineData("http://elsewhere/|Esports", false, false)]
    public void A_link_leaves_a_join_pending_or_is_refused(string data, bool joins, bool isHosted)
    {
        CONTROLLER.PushUserToJoinRoom = CONTROLLER.EsportsPushUser = false;
        var receiver = new Deeplinking();
        receiver.onNewDeepLinkIntent(data);
        Assert.Equal(
            (joins, isHosted, !joins),
            (CONTROLLER.PushUserToJoinRoom, CONTROLLER.EsportsPushUser, receiver.HasRefusedLink)
        );
    }

    [Fact]
    public void An_invitation_after_a_hosted_link_leads_to_a_friends_room()
    {
        new Deeplinking().onNewDeepLinkIntent("cup|Esports");
        new HighlightsReceiverScript().onNewIntent("challengedata|1|Asha|bcdfgh");
        Assert.Equal(("bcdfgh", false), (CONTROLLER.CustomRoomJoinID, CONTROLLER.EsportsPushUser));
    }

    [Fact]
    public void An_invitation_that_comes_away_from_the_hub_waits_there_for_it()
    {
        const string Invitation = "challengedata|1|Asha|bcdfgh";
        var receiver = new Node("OnNewIntent").Add(new HighlightsReceiverScript { FromAwake = false });
        CONTROLLER.PushUserToJoinRoom = false;

        NativeHelper.instance.ReceiveChallenge(Invitation);
        var waiting = "";
        NativeHelper.instance.checkAnyNewIntent(NativeHelper.ChallengeKey, data => waiting = data);

        Assert.Equal(Invitation, waiting);
        Assert.False(CONTROLLER.PushUserToJoinRoom);
        receiver.Node.Destroy();
    }

    [Theory]
    [InlineData("PNG")]
    [InlineData("JPG")]
    public void A_saved_banner_comes_back_the_right_way_up_until_it_is_damaged(string type)
    {
        var banner = Texture.Computed("Banner", 32, 32, (_, v) => v < 0.5f ? Color.Black : Color.White);
        ImageSaver.SaveTextureForBanner(banner, "ad", type);
        var read = ImageSaver.RetriveTextureForBanner("ad")!;
        Assert.True(read.GetPixel(4, 4).R < 0.1f && read.GetPixel(4, 28).R > 0.9f);

        ProfileFiles.WriteText("ad.txt", "not a picture!");
        Assert.Null(ImageSaver.RetriveTextureForBanner("ad"));
        ImageSaver.DeleteSavedTexture("ad");
        Assert.False(ImageSaver.FileExists("ad"));
    }
}
