namespace Tarlons.Game;

/// <summary>Pop-up messages that several pages share.</summary>
public static class PopupTexts
{
    private static readonly Json Messages = EmbeddedText.Read("GamePopups");

    /// <summary>Empty for an unknown id.</summary>
    public static string GetMessage(string id) => Messages[id].Text;
}
