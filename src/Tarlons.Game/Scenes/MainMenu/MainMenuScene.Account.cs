/*
 * Builds the account pages on the menu's canvas, and the login reward and walkthrough on canvases
 * of their own. The walkthrough's layout takes the whole menu, so Build calls AddGuidance last.
 */
namespace Tarlons.Game;

// The pages of the user's own account, and the guidance that lies over all others.
public static partial class MainMenuScene
{
    private static void AddAccountPages(MainMenu menu)
    {
        AddPage<DailyRewards>().BuildLayout();
        // Stored on the menu for AddSocialPages, which later builds statistics and history into
        // it.
        menu.ProfilePageScript = AddPage<ProfilePage>();
        menu.ProfilePageScript.BuildLayout();
        menu.HelpTabScript = AddPage<HelpTab>();
        menu.HelpTabScript.BuildLayout();
        menu.SettingsTabAnimationsScript = SettingsPage.Create(Box.Of(Node.Require("UICanvas")));
    }

    private static void AddGuidance(MainMenu menu)
    {
        Canvas.Create(nameof(LoginReward), CanvasOrder.Rewards).Node.Add<LoginReward>().BuildLayout();
        menu.FirstTimePlayThroughScript = Canvas
            .Create("Walkthrough", CanvasOrder.Guidance)
            .Node.Add<FirstTimePlayThrough>();
        menu.FirstTimePlayThroughScript.BuildLayout(menu);
    }
}
