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
}
