namespace Tarlons.Game;

/// <summary>Pictures from web addresses.</summary>
public static class WebPictures
{
    /// <summary>Ends with the picture, or with null when the address is not a web address or gave no picture.</summary>
    public static Routine Download(string? address, Action<Texture?> done)
    {
        var download = Http.Get(address ?? "");
        yield return download;
        done(download.Result!.IsSuccess ? Texture.Decode("Download", download.Result.Body) : null);
    }

    /// <summary>
    /// As <see cref="Download"/>, for an address that another player has sent: only the career server's own pictures
    /// are fetched, so that nobody can send a game to any address he likes. Any other ends at once with null.
    /// </summary>
    public static Routine DownloadFromServer(string? address, Action<Texture?> done)
    {
        if (HVWebRequest.Server.Owns(address))
            return Download(address, done);
        done(null);
        return [];
    }
}
