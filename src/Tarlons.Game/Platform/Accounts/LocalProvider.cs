using System.Security.Cryptography;
using System.Text;

namespace Tarlons.Game;

/// <summary>
/// A sign-in service that lives in the profile: a display name, and a random secret as the account's id. Signing out
/// keeps both, so that the same career comes back.
/// </summary>
public sealed class LocalProvider(string loginType, string title)
{
    /// <summary>Has signed in during this run.</summary>
    public bool IsAuthenticated { get; private set; }

    public string DisplayName => Prefs.GetString(NameKey);
    public string Id => DeviceSecrets.Kept($"{loginType}.secret");

    private string NameKey => $"{loginType}.name";
    private string RememberedKey => $"{loginType}.remembered";

    /// <summary>A name for an account that others may see: the id itself would let them log in.</summary>
    public static string PublicName(string id) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(id)))[..16];

    /// <summary>Asks the user, unless he has stayed signed in, and tells whether he went through with it.</summary>
    public void Authenticate(Action<bool> done)
    {
        if (Prefs.HasKey(RememberedKey))
            done(IsAuthenticated = true);
        else
            Ask(done);
    }

    public void SignOut()
    {
        IsAuthenticated = false;
        Prefs.Delete(RememberedKey);
    }

    private void Ask(Action<bool> done)
    {
        var canvas = NativeHelper.CreateCanvas("LocalSignIn");
        var name = TextInput("Display name", NameLimits.UserNameMax);
        var signIn = MainButton("CONTINUE", () => Finish(true));
        name.Changed = text => signIn.Interactable = text.Trim() != "";
        name.Text = DisplayName;
        signIn.Interactable = DisplayName != "";
        canvas.Holding(
            Dialog(
                title,
                () => Finish(false),
                Note("This is a local account: it is kept in this computer's profile, and needs no password.", 18)
                    .Centred(),
                Labelled("Your name", name),
                Actions(signIn)
            )
        );
        // The page asks for one thing, so the name box takes the keys as it opens.
        name.Focus();

        void Finish(bool agreed)
        {
            canvas.Node.Destroy();
            if (agreed)
            {
                Prefs.SetString(NameKey, name.Text.Trim());
                Prefs.SetInt(RememberedKey, 1);
            }
            done(IsAuthenticated = agreed);
        }
    }
}
