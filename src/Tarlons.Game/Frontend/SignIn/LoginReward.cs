/*
 * Shows a gift dialog once its picture has been downloaded. BuildLayout creates the dialog hidden,
 * and Prepare takes the link, caption and picture address from the login reply and returns the
 * download routine. Only a successful download makes the dialog visible. The claim button closes
 * it, then opens the link or, without one, a confirmation.
 */
namespace Tarlons.Game;

/// <summary>Presents a reward that came with the login. It credits nothing: the balances arrive with the user's details.</summary>
public sealed class LoginReward : Component
{
    public static ref LoginReward instance => ref Here.instance;

    public Box container = null!;
    public Picture rewardRawImage = null!;
    public Label rewardClaimText = null!;
    public string externalUrl = "";

    protected override void OnWake() => instance = this;

    public void BuildLayout()
    {
        var claim = MainButton("CLAIM", onClickedRewardButton);
        // The caption is kept so that Prepare can replace the button's text later.
        rewardClaimText = claim.Caption;
        rewardRawImage = Picture(null, 720, 360).Rounded(12);
        Node.Show(container = Dialog("A gift for you", null, rewardRawImage, Actions(claim)).Sized(784).Hidden());
    }

    public Routine Prepare(Json reward)
    {
        setExternalUrl(reward["eurl"].Text);
        // A reply without "bt" keeps the caption already on the button.
        rewardClaimText.Text = reward["bt"].TextOrNull ?? rewardClaimText.Text;
        return downloadTheRewardImage(reward["url"].Text);
    }

    public Routine downloadTheRewardImage(string ImageUrl) =>
        WebPictures.Download(ImageUrl.Replace("\"", ""), picture =>
        {
            rewardRawImage.Texture = picture;
            // A failed download gives null, and the dialog then stays hidden rather than showing
            // an empty frame.
            if (picture != null)
                showTheLoginReward();
        });

    public void showTheLoginReward() => container.Visible = true;

    public void setExternalUrl(string externalUrl) => this.externalUrl = externalUrl;

    public void onClickedRewardButton()
    {
        container.Visible = false;
        if (externalUrl == "")
            PopUpManager.instance.ShowPopUp("REWARD!", "Successfully Claimed!", "OK");
        else
            Shell.OpenUrl(externalUrl);
    }

    private sealed class WorldState
    {
        public LoginReward instance = null!;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
