namespace Tarlons.Server;

/// <summary>The two pages that the game's consent page links to.</summary>
internal static class HouseRules
{
    public static readonly string Privacy = Page(
        "Privacy policy",
        "This server keeps your name, team, squad, balances, results, friends and messages, so that you can go on with your career.",
        "Other players see your name, team, rating and results. Voice chat is passed to the players in your room and is not recorded.",
        "Settings and play statistics stay on your computer. You can delete your account on the game's settings page."
    );

    public static readonly string Terms = Page(
        "Terms of use",
        "Coins and tokens exist only inside the game and are worth no money.",
        "Play fairly, and keep names and messages decent. Whoever runs this server may close an account that does not."
    );

    private static string Page(string title, params string[] paragraphs) =>
        $"""
            <!doctype html>
            <title>QTX Tarlons: {title}</title>
            <body style="background:#0B1530;color:#fff;font-family:sans-serif;max-width:40em;margin:10vh auto">
            <h1 style="color:#F6C544">{title}</h1>
            <p>{string.Join("</p><p>", paragraphs)}</p>
            """;
}
