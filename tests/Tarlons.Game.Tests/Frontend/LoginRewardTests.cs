/*
 * Checks the login reward from its record to its claim: the panel shows only once its picture has
 * loaded, and the claim opens nothing but a web address. ShowReward builds the panel and runs its
 * preparation to the end, with PictureHost answering for the network and a memory shell noting
 * what was opened.
 */
using SkiaSharp;

namespace Tarlons.Game.Tests;

public sealed class LoginRewardTests() : InAWorld(new PictureHost())
{
    private const string Picture = "http://pictures.test/reward.png";

    [Theory]
    [InlineData("https://news.test/season", "https://news.test/season")]
    [InlineData("file:///usr/bin/xterm", null)]
    [InlineData("", null)]
    public void TheClaimOpensOnlyAWebAddress(string link, string? opened)
    {
        // The picture's address carries quotes of its own inside the JSON string. PictureHost
        // knows only the bare address, so they must be stripped for the panel to show.
        var reward = ShowReward($$"""{"url":"\"{{Picture}}\"","eurl":"{{link}}","bt":"TAKE IT"}""");
        Assert.True(reward.container.Visible);
        Assert.Equal("TAKE IT", reward.rewardClaimText.Text);

        reward.onClickedRewardButton();
        Assert.False(reward.container.Visible);
        // SingleOrDefault also fails the test if one claim opens two addresses.
        Assert.Equal(opened, ((MemoryShell)World.Ports.Shell).Opened.SingleOrDefault()?.ToString().TrimEnd('/'));
        var popUp = PopUpManager.instance;
        // Only a reward without a link is confirmed by the pop-up; a refused file link closes the
        // panel without a word.
        Assert.Equal(link == "" ? "REWARD! Successfully Claimed!" : "", Shown(popUp));
    }

    /// <summary>
    /// The picture is missing on the host, has an unusable address, or is not named at all.
    /// </summary>
    [Theory]
    [InlineData("""{"url":"http://pictures.test/missing.png"}""")]
    [InlineData("""{"url":"-"}""")]
    [InlineData("""{"eurl":"https://news.test"}""")]
    public void NoPictureNoReward(string record)
    {
        var reward = ShowReward(record);
        Assert.False(reward.container.Visible);
        Assert.Equal("CLAIM", reward.rewardClaimText.Text);
    }

    private static string Shown(PopUpManager popUp) =>
        popUp.PopUp.Visible ? $"{popUp.headerTxt.Text} {popUp.messageTxt.Text}" : "";

    private LoginReward ShowReward(string record)
    {
        // Added before the claim, which reports through PopUpManager.instance.
        SceneServices.Add<PopUpManager>();
        var reward = Canvas.Create(nameof(LoginReward)).Node.Add<LoginReward>();
        reward.BuildLayout();
        Run(0.1f);
        // Preparation runs over several frames, so the world must step on before the panel is
        // judged.
        reward.Run(reward.Prepare(Json.Parse(record)));
        Run(0.5f);
        return reward;
    }

    /// <summary>Serves one small picture, and nothing else.</summary>
    private sealed class PictureHost : IHttpPort
    {
        private static readonly byte[] Png = Encode();

        /// <summary>
        /// Answers within the call itself, so no test waits on a real network.
        /// </summary>
        public void Send(HttpRequest request, Action connected, Action<HttpResult> complete) =>
            complete(request.Url == Picture ? new(HttpOutcome.Answered, 200, Png) : new(HttpOutcome.Answered, 404, []));

        private static byte[] Encode()
        {
            using var bitmap = new SKBitmap(8, 4);
            // A real encoded image, since the reward has to decode what it receives.
            bitmap.Erase(SKColors.Gold);
            using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            return data.ToArray();
        }
    }
}
