using SkiaSharp;

namespace Tarlons.Game.Tests;

/// <summary>Another member's picture comes only from a web address, and a fetch that gets none always ends.</summary>
public sealed class WebPictureTests() : InAWorld(new PictureHost())
{
    private const string Picture = "https://pictures.test/member.png";

    private static PictureHost Host => (PictureHost)World.Current.Ports.Http!;

    [Theory]
    [InlineData(Picture, true)]
    [InlineData("https://pictures.test/missing.png", false)]
    [InlineData("http://pictures.test/not-a-picture", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("pictures.test/member.png", false)]
    [InlineData("", false)]
    public void OnlyAPictureAtAWebAddressArrives(string address, bool arrives)
    {
        var (ended, picture) = Fetch(address, seconds: 1);

        Assert.True(ended);
        Assert.Equal(arrives, picture != null);
        Assert.Equal(
            Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https",
            Host.Asked(address)
        );
    }

    [Theory]
    [InlineData("http://127.0.0.1:27480/pictures/ball.png", true)]
    [InlineData("HTTP://127.0.0.1:27480/me/picture", true)]
    [InlineData("http://127.0.0.1:27481/me/picture", false)]
    [InlineData("https://127.0.0.1:27480/me/picture", false)]
    [InlineData("http://127.0.0.1:27480@pictures.test/member.png", false)]
    [InlineData(Picture, false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/me/picture", false)]
    [InlineData("", false)]
    public void APictureThatAnotherPlayerNamesIsFetchedOnlyFromTheCareerServer(string address, bool fetched)
    {
        var (ended, picture) = Fetch(address, seconds: 1, WebPictures.DownloadFromServer);

        Assert.True(ended);
        Assert.Null(picture);
        Assert.Equal(fetched, Host.Asked(address));
    }

    [Fact]
    public void AnAddressThatNeverAnswersIsGivenUpWithinTheTimeLimits()
    {
        const string silent = "https://pictures.test/silent.png";

        Assert.False(Fetch(silent, seconds: 30).Ended);
        var (ended, picture) = Fetch(silent, seconds: 90);

        Assert.True(ended);
        Assert.Null(picture);
    }

    private (bool Ended, Texture? Picture) Fetch(
        string address,
        float seconds,
        Func<string, Action<Texture?>, IEnumerable<Wait>>? download = null
    )
    {
        var (ended, picture) = (false, (Texture?)null);
        var host = Canvas.Create("Pictures").Node.Add<Shelf>();
        host.Run((download ?? WebPictures.Download)(address, got => (ended, picture) = (true, got)));
        Run(seconds);
        return (ended, picture);
    }

    private sealed class Shelf : Component;

    /// <summary>Serves one small picture and a text; one address is connected and never answered.</summary>
    private sealed class PictureHost : IHttpPort
    {
        private static readonly byte[] Png = Encode();

        private readonly List<string> asked = [];

        public bool Asked(string address)
        {
            lock (asked)
                return asked.Contains(address);
        }

        public void Send(HttpRequest request, Action connected, Action<HttpResult> complete)
        {
            lock (asked)
                asked.Add(request.Url);
            if (request.Url.EndsWith("silent.png", StringComparison.Ordinal))
                connected();
            else if (request.Url == Picture)
                complete(new(HttpOutcome.Answered, 200, Png));
            else if (request.Url.EndsWith("not-a-picture", StringComparison.Ordinal))
                complete(new(HttpOutcome.Answered, 200, "<html></html>"u8.ToArray()));
            else
                complete(new(HttpOutcome.Answered, 404, []));
        }

        private static byte[] Encode()
        {
            using var bitmap = new SKBitmap(4, 4);
            bitmap.Erase(SKColors.Teal);
            using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            return data.ToArray();
        }
    }
}
