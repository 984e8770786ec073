/*
 * Answers requests for documents by the path of their address. Get picks the reply: fixed text, a
 * page from HouseRules, a banner from NewsBanners, or a document built on the spot from the
 * settings and the address. The address matters beyond its path, since links and the room host can
 * be taken from the host that the client used.
 */
using System.Net;

namespace Tarlons.Server;

/// <summary>What anybody may download: connection settings, configuration, news with its pictures, and the share page.</summary>
internal sealed class PublicDocuments(ServerSettings settings)
{
    private const string PictureFolder = "/qtxtarlons/news/";

    /// <summary>
    /// Paths must match exactly, case included; the query plays no part in the choice. The picture
    /// arm comes after the fixed paths, so the banners are searched only when none of those match,
    /// and a null from Picture falls through to the 404.
    /// </summary>
    public ServerReply Get(Uri address) =>
        address.AbsolutePath switch
        {
            ServerApi.PingPath => ServerReply.Of("text/plain", "ok"),
            ServerApi.ConnectionPath => ServerReply.Of("application/json", Connection(address).ToJson()),
            ServerApi.ConfigurationPath => ServerReply.Json(Configuration()),
            ServerApi.NewsPath => ServerReply.Json(News(address)),
            ServerApi.SharePath => ServerReply.Of("text/html", SharePage(address)),
            ServerApi.PrivacyPath => ServerReply.Of("text/html", HouseRules.Privacy),
            ServerApi.TermsPath => ServerReply.Of("text/html", HouseRules.Terms),
            ServerApi.TrainingGuidePath => ServerReply.Of("text/html", HouseRules.TrainingGuide),
            var path when Picture(path) is { } png => new ServerReply(200, "image/png", png),
            _ => ServerReply.Of("text/plain", "Not found.", 404),
        };

    /// <summary>
    /// The room host comes from the settings where one is set, and otherwise is the host by which
    /// the client reached this server.
    /// </summary>
    private ConnectionSettings Connection(Uri address) =>
        new(
            settings.AESKey,
            settings.DefaultIV,
            settings.RoomHost == "" ? address.IdnHost : settings.RoomHost,
            settings.RoomPort
        );

    private JsonObject Configuration() =>
        new()
        {
            ["server_maintenance"] = settings.Maintenance ? 1 : 0,
            ["server_maintenance_msg"] = settings.MaintenanceMessage,
            ["force_update_version"] = settings.RequiredVersion,
            ["force_update_version_msg"] = settings.UpdateMessage,
            ["rewardedcoins"] = settings.Rewards.VideoCoins,
            ["rewardedtoken"] = settings.Rewards.VideoTokens,
            ["wagerdiscount"] = settings.Matches.VideoDiscountPercent,
            ["DailyReward"] = RewardActions.CalendarText(settings.Rewards),
        };

    /// <summary>
    /// Each picture link is resolved against the request's address, so it keeps the scheme, host
    /// and port that the client used.
    /// </summary>
    private JsonObject News(Uri address) =>
        new()
        {
            ["News"] = new JsonObject
            {
                ["version"] = settings.News.Version,
                ["Slots"] = Reply.List(settings.News.Slots, slot => new JsonObject
                {
                    ["imgurl"] = new Uri(address, PicturePath(slot.Picture)).AbsoluteUri,
                    ["openurl"] = slot.Link,
                    ["desc"] = slot.Text,
                }),
            },
        };

    /// <summary>
    /// News writes its links with this and Picture compares against it, so the two cannot drift
    /// apart: "ball" gives /qtxtarlons/news/ball.png.
    /// </summary>
    private static string PicturePath(string name) => $"{PictureFolder}{name}.png";

    /// <summary>
    /// With no match, FirstOrDefault gives an empty pair whose value is null, and so the result is
    /// null. A match reads the Lazy, so the first request for a picture waits while it is painted.
    /// </summary>
    private static byte[]? Picture(string path) =>
        NewsBanners.All.FirstOrDefault(banner => PicturePath(banner.Key) == path).Value?.Value;

    private static string SharePage(Uri address)
    {
        // The room id is the part before the first bar, so "123|abc" shows 123; Split gives at
        // least one piece, even without a bar. The text comes from whoever made the link, so it is
        // encoded before it goes into the markup.
        string room = WebUtility.HtmlEncode(new Form(address.Query).Raw("HvQuery").Split('|')[0]);
        return $"""
            <!doctype html>
            <title>QTX Tarlons</title>
            <body style="background:#0B1530;color:#fff;font-family:sans-serif;text-align:center;padding:15vh 1em">
            <h1>You are invited to a match of QTX Tarlons</h1>
            <p>Choose to join a room in the game, and enter this room id:</p>
            <p style="font-size:3em;font-weight:bold;color:#F6C544">{room}</p>
            <p>Or start the game with <code>--link</code> and the address of this page.</p>
            """;
    }
}
