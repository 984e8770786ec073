/*
 * Holds three web pages as finished strings, which PublicDocuments sends out unchanged. Each field
 * hands a title and its paragraphs to Page, which sets them in one shared layout when the class is
 * initialised, so no page is built again for a request.
 */
namespace Tarlons.Server;

/// <summary>The pages of text that the game links to.</summary>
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

    /// <summary>
    /// The twenty levels, the 20% and the four of one type are plain words here, not read from
    /// settings, so a change to those rules needs a change to this text.
    /// </summary>
    public static readonly string TrainingGuide = Page(
        "Training and recovery",
        "Every player climbs skill trees of twenty levels. Tokens unlock a level and start its first step; each further step costs coins. The level's points count once its last step is done.",
        "Matches cost stamina. A player with 20% or less is too tired to train: send him to recovery, where he rests until he is full again.",
        "A player in training or recovery takes a slot and cannot play, so the best free player of the bench takes his place. No more than four of one type can be away at a time.",
        "Wait for the countdown, shorten it by watching a video, or finish it at once for tokens. Tokens also unlock more slots."
    );

    /// <summary>
    /// Text goes in as markup, so an ampersand or angle bracket in it must be written as an entity.
    /// The join supplies only the tags between paragraphs; the template supplies the outer pair.
    /// </summary>
    private static string Page(string title, params string[] paragraphs) =>
        $"""
            <!doctype html>
            <title>QTX Tarlons: {title}</title>
            <body style="background:#0B1530;color:#fff;font-family:sans-serif;max-width:40em;margin:10vh auto">
            <h1 style="color:#F6C544">{title}</h1>
            <p>{string.Join("</p><p>", paragraphs)}</p>
            """;
}
