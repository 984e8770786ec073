namespace Tarlons.Game;

/// <summary>One message of the inbox.</summary>
/// <param name="MessageLink">The room that a player invites the user to, or nothing.</param>
/// <param name="Sender">Null for the game's own messages. The origin decides that, since a name can be imitated.</param>
public sealed record InboxMessages(
    string MessageID,
    string MessageHeading,
    string MessageContent,
    string Time,
    string MessageLink,
    PlayerCard? Sender
)
{
    private const int CarriesLink = 1;
    private const int FromPlayer = 2;

    public bool MessageViewed { get; set; }
    public string SenderName => Sender?.UserName ?? "QTXTarlons";

    public static InboxMessages From(Json entry)
    {
        var sender = entry["message_from"].Int == FromPlayer ? PlayerCard.From(entry["user_details"]) : null;
        var link = sender != null && entry["message_type"].Int == CarriesLink ? entry["message_link"].Text : "";
        return new(entry["msg_id"].Text, entry["title"].Text, entry["body"].Text, entry["time"].Text, link, sender)
        {
            MessageViewed = entry["view_status"].Bool,
        };
    }

    public Routine FetchImages(Picture picture)
    {
        picture.Texture = Art.Get("Avatars/Server");
        return Sender?.FetchImages(picture) ?? [];
    }
}
