namespace Tarlons.Game;

/// <summary>One item of news: its banner's address, the address that it leads to, and its text.</summary>
public sealed record NewsInfo(string imgUrl, string openUrl, string desc)
{
    public static NewsInfo From(Json slot) => new(slot["imgurl"].Text, slot["openurl"].Text, slot["desc"].Text);
}
