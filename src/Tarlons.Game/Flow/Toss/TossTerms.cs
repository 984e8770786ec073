namespace Tarlons.Game;

/// <summary>The words that the toss travels in.</summary>
public static class TossTerms
{
    public const string Heads = "heads";
    public const string Tails = "tail";

    // The winning side; two against two, team 0 and team 1.
    public const string Master = "master";
    public const string Client = "client";

    // What a page's two buttons pass: heads or bat, and tails or bowl.
    public const string FirstButton = "00";
    public const string SecondButton = "11";

    public const string OpponentBats = "oppoBat";
    public const string OpponentBowls = "oppoBowl";

    public static string Winner(bool masterCalled, string call, string coin) =>
        (call == coin) == masterCalled ? Master : Client;

    internal static void Roar()
    {
        var sound = CONTROLLER.sndController;
        sound.weightageValue = 5;
        sound.Run(sound.PlayCheerSoundAmbience());
    }
}
