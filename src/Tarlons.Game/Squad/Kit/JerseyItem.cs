/*
 * Builds the button for one shirt pattern, with its picture, its name and a lock cover. The
 * cover's visibility is the only record of the lock: LockFor sets it and IsLocked reads it back.
 */
namespace Tarlons.Game;

/// <summary>The tile of one shirt pattern.</summary>
public sealed class JerseyItem
{
    public readonly Button Tile;

    private readonly Label RemainingWins = Label("", 16).Rich().Wrapped().Centred();
    private readonly Box JerseyLocked;

    public JerseyItem(int jerseyIndex, Action<int> select)
    {
        this.jerseyIndex = jerseyIndex;
        var jerseyImg = Picture(JerseyCollections.Tile(jerseyIndex), 0).Wide().Tall().Grow();
        JerseyLocked = Plate(
                Palette.Glass,
                Column(Icon(Icons.Lock, 32).Tint(Palette.Gold), RemainingWins.Wide()).Centred()
            )
            .Rounded(12)
            .Cover()
            .Hidden();
        Tile = CardButton(
                () => select(jerseyIndex),
                jerseyImg,
                Note(JerseyCollections.Name(jerseyIndex), 15).Centred(),
                JerseyLocked
            )
            .Named($"Jersey {jerseyIndex}")
            .Tint(Palette.Raised)
            .Pad(Unit)
            .Gap(0);
    }

    /// <summary>The pattern's number.</summary>
    public int jerseyIndex { get; }

    public bool IsLocked => JerseyLocked.Visible;
    /// <summary>
    /// Also the message that the page shows when a locked tile is picked.
    /// </summary>
    public string LockText => RemainingWins.Text;

    /// <summary>
    /// Takes the matches still to play; 0 opens the tile. One match gets its own singular wording,
    /// and 3 reads "PLAY 3 MORE MATCHES".
    /// </summary>
    public void LockFor(int matches)
    {
        JerseyLocked.Visible = matches > 0;
        RemainingWins.Text = matches == 1 ? "PLAY 1\nMORE MATCH" : $"<size=20>PLAY {matches}\nMORE MATCHES</size>";
    }
}
