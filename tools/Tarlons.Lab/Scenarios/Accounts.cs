/*
 * Takes one simulated device through both sign-in providers in turn, each stage relying on the
 * accounts and names that the stage before it left behind. The user id read at the hub tells
 * whether a sign-in reached the same account or made a new one. SignIn has to begin on the page
 * that offers the providers, and Leave waits for that page, so the two can follow each other.
 */
namespace Tarlons.Lab;

/// <summary>Both local providers sign in, register a name, sign out and come back; a deleted account is gone.</summary>
public sealed class Accounts : Scenario
{
    public override string Name => "accounts";

    public override void Play(Simulation lab)
    {
        var asha = lab.AddDevice("Asha");
        asha.PassFirstRunPages();
        asha.Click("GAMES ACCOUNT");
        asha.Click("Close");

        SignIn(asha, "GAMES ACCOUNT");
        // Three characters, one short of the minimum of 4.
        asha.WriteAsItOpens("CHOOSE YOUR USER NAME", "User name", "Ash");
        asha.Click("SAVE");
        asha.Expect("minimum of 4 characters");
        asha.PressKeyOf("OK");
        // 21 characters: long enough for the first check, but over the limit of 16.
        asha.WriteAsItOpens("CHOOSE YOUR USER NAME, its warning answered", "User name", "Asha|Star*of the West");
        asha.Click("SAVE");
        asha.Expect("A user name needs 4 to 16 characters");
        asha.PressKeyOf("OK");
        // Nine characters, so the length passes and only the asterisk can be refused.
        asha.WriteAsItOpens("CHOOSE YOUR USER NAME, the server's refusal answered", "User name", "Asha*Star");
        asha.Click("SAVE");
        asha.Expect("A user name may hold only letters");
        asha.PressKeyOf("OK");
        asha.WriteAsItOpens("CHOOSE YOUR USER NAME, the server's second refusal answered", "User name", "Asha");
        asha.SubmitByKeys("CHOOSE YOUR USER NAME", "SAVE");
        var gamesId = FinishFirstRun(asha);
        Leave(asha, "SIGN OUT");

        SignIn(asha, "SOCIAL ACCOUNT");
        // Nothing is written here: the display name given at sign-in is Asha again, and the first
        // account holds that name.
        asha.Click("SAVE");
        asha.Expect("That name is taken");
        // The suggested names are told from the other controls by their digits; the first one
        // found is taken.
        asha.ClickAt(asha.Hand.Controls.First(control => control.Text.Any(char.IsDigit)).Point);
        asha.Shot("name-taken", once: "SELECT");
        asha.Click("SELECT");
        var socialId = FinishFirstRun(asha);
        Check.That(socialId != gamesId);
        Check.That(!asha.Read(() => CONTROLLER.UserProfileImageUrl.Contains(CONTROLLER.ud_SignInID)));

        // No sign-in follows this restart, so reaching the hub with the same id shows that the
        // session was kept.
        asha.Restart();
        Check.Equal(socialId, IdAtHub(asha));
        Leave(asha, "SIGN OUT");
        SignIn(asha, "SOCIAL ACCOUNT");
        Check.Equal(socialId, IdAtHub(asha));
        Leave(asha, "SIGN OUT");

        asha.Restart();
        SignIn(asha, "GAMES ACCOUNT");
        Check.Equal(gamesId, IdAtHub(asha));
        Leave(asha, "DELETE ACCOUNT");

        // The name is free again, and it starts a new career.
        SignIn(asha, "GAMES ACCOUNT");
        asha.Click("SAVE");
        asha.Click("CLAIM");
        asha.ReadHints(3);
        asha.Click("SAVE"); // The team that it is given may be kept as it is.
        asha.Click("YES");
        asha.SkipGuidance();
        // Same provider and same display name as before, so only a real deletion can lead to
        // another id.
        Check.That(IdAtHub(asha) != gamesId);
        Check.Equal("Asha", asha.Read(() => CONTROLLER.ud_UserName));
    }

    private static void SignIn(Device device, string provider)
    {
        device.Click(provider);
        device.Type("Display name", device.Name);
        device.Shot("local-sign-in");
        device.SubmitByKeys(provider, "CONTINUE");
    }

    private static string FinishFirstRun(Device device)
    {
        device.CreateTeam();
        device.SkipGuidance();
        return IdAtHub(device);
    }

    /// <summary>
    /// Waits for the hub first, so that the id is not read while the sign-in is still under way.
    /// </summary>
    private static string IdAtHub(Device device)
    {
        device.AwaitHub();
        return device.Read(() => CONTROLLER.ud_uID);
    }

    /// <summary>
    /// Signing out and deleting take the same path and both ask for a YES. The wait at the end
    /// keeps the next step from starting before the account is left.
    /// </summary>
    private static void Leave(Device device, string way)
    {
        device.Click("Settings");
        device.Click("ACCOUNT");
        device.Click(way);
        device.Click("YES");
        device.Locate("PLAY AS GUEST");
    }
}
