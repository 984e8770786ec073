/*
 * Keeps one record of looks, accessory templates and shirt pictures for each player of the two
 * playing teams, made once so that dressing a model needs no new loading. LoadRecords fills
 * _playerCustomizeInfo on start, or earlier if LookOf is called first, and OnDestroy empties it. A
 * record belongs to a player only by position: team index, then place in PlayerList. So whoever
 * re-orders the batting side must also call shuffleCustomize or FollowBattingOrder, and LookOf
 * rebuilds a record whose name no longer matches its player.
 */
using static Tarlons.Game.CONTROLLER;

namespace Tarlons.Game;

// What is loaded and made once for each player.
public sealed partial class LoadCharacterAssets
{
    /// <summary>By team index.</summary>
    public playerCustomizeInfo[] _playerCustomizeInfo = [];

    /// <summary>The name on a shirt: the second word, or the only one, in capitals.</summary>
    public static string formattedName(string name) =>
        (name.Split(' ') is [_, var second, ..] ? second : name).ToUpperInvariant();

    /// <summary>Re-orders the batting side's records as its players have been re-ordered.</summary>
    public void shuffleCustomize(
        bool isOpeners,
        int strikerIndex,
        int nonStrikerIndex,
        int nextBatsman,
        int currentBatsman
    )
    {
        var records = _playerCustomizeInfo.ElementAtOrDefault(CONTROLLER.BatTeamIndex)?._customObj ?? [];
        if (records.Length == 0)
            return;

        // Takes out the records that are to move and leaves the rest in their old order. The index
        // parameters tell where those records stand now.
        var order = records
            .Where(
                (_, index) => isOpeners ? index != strikerIndex && index != nonStrikerIndex : index != currentBatsman
            )
            .ToList();
        // nextBatsman counts places in the list from which the current batsman has been taken.
        // With A B C D E, currentBatsman 4 and nextBatsman 2, the result is A B E C D. For
        // openers, CONTROLLER's own indices decide only which of the two comes first; both go to
        // the front.
        if (!isOpeners)
            order.Insert(nextBatsman, records[currentBatsman]);
        else if (CONTROLLER.StrikerIndex < CONTROLLER.NonStrikerIndex)
            order.InsertRange(0, [records[strikerIndex], records[nonStrikerIndex]]);
        else
            order.InsertRange(0, [records[nonStrikerIndex], records[strikerIndex]]);
        // Written back into the same array, because the team's record holds that array and LookOf
        // reads it.
        order.CopyTo(records);
    }

    /// <summary>Re-orders the batting side's records as its players now stand: the one at <c>from[i]</c> goes to i.</summary>
    public void FollowBattingOrder(int[] from)
    {
        var records = _playerCustomizeInfo.ElementAtOrDefault(CONTROLLER.BatTeamIndex)?._customObj ?? [];
        // ConvertAll builds the whole new order before anything is copied, so no record is
        // overwritten before it is read: from = [2, 0, 1] turns A B C into C A B. If the lengths
        // differ, nothing moves.
        if (records.Length == from.Length)
            Array.ConvertAll(from, index => records[index]).CopyTo(records, 0);
    }

    protected override void OnStart() => LoadRecords();

    protected override void OnDestroy() => _playerCustomizeInfo = [];

    private void LoadRecords()
    {
        // Lets OnStart and LookOf both call this, in either order, while the records are built
        // only once.
        if (_playerCustomizeInfo.Length > 0)
            return;
        var teams = PlayingTeamList.Take(2).ToArray();
        // A new match writes each player's Looks into his separate fields; a resumed match leaves
        // those fields as they are. This comes before RecordFor, which reads Looks again.
        if (!isContinueMatch)
            foreach (var player in teams.SelectMany(team => team.PlayerList))
                (player.head, player.skin, player.hair, player.beard, player.haircolor) = player.Looks;
        _playerCustomizeInfo =
        [
            .. teams.Select(team => new playerCustomizeInfo([.. team.PlayerList.Select(RecordFor)])),
        ];
    }

    private _customize LookOf(int teamIndex, int playerIndex)
    {
        // A model may be dressed before OnStart has run.
        LoadRecords();
        var player = PlayingTeamList[teamIndex].PlayerList[playerIndex];
        var records = _playerCustomizeInfo[teamIndex]._customObj;

        // A snapshot from the room replaces the batting order without telling us.
        if (records[playerIndex].PlayerName != player.PlayerName)
            records[playerIndex] = RecordFor(player);
        return records[playerIndex];
    }

    private _customize RecordFor(PlayerInfo player)
    {
        var looks = player.Looks;
        Template? Always(string path) => Resources.TryLoad<Template>($"Customization/{path}");
        // Zero means that nothing is worn, so nothing is loaded. Otherwise the value ends the
        // path: Hair 2 on head 3 loads Customization/Head3/Hair/Hair_2. Hair and HairCut share one
        // value, being two forms of the same hair.
        Template? Chosen(string path, int value) => value == 0 ? null : Always($"{path}_{value}");

        var head = $"Head{looks.Head}";
        return new()
        {
            Looks = looks,
            PlayerName = player.PlayerName,
            Hair = Chosen($"{head}/Hair/Hair", looks.Hair),
            HairCut = Chosen($"{head}/HairCut/HairCut", looks.Hair),
            Beard = Chosen($"{head}/Beard/Beard", looks.Beard),
            Cap = Chosen($"{head}/Cap/Cap", player.cap),
            Shade = Chosen($"{head}/Shades/Shade", player.shade),
            Tattoo = Chosen("Tattoo/Fielder/Tattoo", player.tattoo),
            BatsmanTattoo = Chosen("Tattoo/Batsman/Tattoo", player.tattoo),
            EyeBrow = Always($"{head}/Eyebrow/Eyebrow_{player.eyebrow}"),
            EyeBall = Always($"{head}/Eyeball/Eyeball"),
            EyeLid = Always($"{head}/EyeLids/EyeLids"),
            Name = PlayerTextureScript.SetPlayerName(formattedName(player.PlayerName)),
            Number = PlayerTextureScript.SetPlayerNumber(player.jerseyno),
            NumberLen = player.jerseyno.Length,
        };
    }

    /// <summary>One player's templates and shirt pictures. The match's models show only hair, haircut and beard.</summary>
    public sealed record _customize
    {
        public Looks Looks;
        /// <summary>
        /// LookOf compares this with the player's present name to tell whether the record is still
        /// his.
        /// </summary>
        public string PlayerName = "";
        public Template? Hair,
            HairCut,
            Beard,
            Cap,
            Shade,
            Tattoo,
            BatsmanTattoo,
            EyeBrow,
            EyeBall,
            EyeLid;
        public Texture? Name,
            Number;
        public int NumberLen;
    }

    /// <summary>A team's records, in the order of its players.</summary>
    public sealed record playerCustomizeInfo(_customize[] _customObj);
}
