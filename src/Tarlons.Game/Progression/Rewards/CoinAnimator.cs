/*
 * Shows the numbered pictures of the film chosen by type, one every 0.03 real seconds, with
 * CurrentFrameCount as the position in the film. A name that PlayCoinAnimation doesn't know keeps
 * the film chosen before.
 */
namespace Tarlons.Game;

/// <summary>Plays a coin that spins in or out, picture by picture and in real time.</summary>
public sealed class CoinAnimator : Component
{
    public Picture CoinBigTexture = null!;
    public int CurrentFrameCount;

    private string type = "Big-In";

    public void PlayCoinAnimation(string name)
    {
        type = name switch
        {
            "BigIn" => "Big-In",
            "BigOut" => "Big-Out",
            "SmallIn" => "Small-In",
            "SmallOut" => "Small-Out",
            _ => type,
        };
        Run(CoinAnimation());
    }

    public void StopCoinAnimation()
    {
        Stop(nameof(CoinAnimation));
        CoinBigTexture.Texture = null;
    }

    private Routine CoinAnimation()
    {
        // Counting up before the test makes the pictures run from 1 to the film's length, both
        // included.
        while (++CurrentFrameCount <= CoinFilms.Length(type))
        {
            CoinBigTexture.Texture = Resources.Load<Texture>(CoinFilms.Path(type, CurrentFrameCount));
            yield return Wait.RealSeconds(0.03f);
        }
        CurrentFrameCount = 0;
    }
}
