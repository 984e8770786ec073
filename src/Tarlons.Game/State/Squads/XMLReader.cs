/*
 * Turns an XML squad into a team, its eleven and its whole squad, and stores the three under one
 * slot number. Open finds the elements and wraps their attributes as SquadFields, so the players
 * go through the same ReadProfile as the JSON ones. The slot number is kept per world and moves on
 * after each read.
 */
using System.Xml.Linq;

namespace Tarlons.Game;

/// <summary>Reads the older, XML form of a squad into the team slots, filling them in turn.</summary>
public sealed class XMLReader : CONTROLLER
{
    /// <summary>The slot that the next read fills.</summary>
    public static ref int teamLength => ref Here.teamLength;

    public static void ParsePlayerDetails(string data)
    {
        var (fields, players) = Open(data);
        var team = new PlayingTeamInfo
        {
            teamName = FirstLetterCaps(fields.Required("_name")),
            abbrevation = fields.Text("_abbr"),
            rank = fields.Text("_ranking"),
            patternType = fields.Int("_ptype"),
            customPatternType = fields.Int("_customptype"),
            patternColor = fields.Colour("_pcol", alpha: 255, default),
        };
        TarlonsJsonReader.ReadTeamColours(fields, team);
        var lineup = new Lineup(
            [.. players.Select(TarlonsJsonReader.ReadProfile)],
            players.Any(player => player.Has("_isCaptain"))
        );
        team.PlayerList = lineup.Playing;
        team.LocateKeeperAndCaptain();

        // The three lists must get the same index, and are written only once the document has been
        // read, so one that throws on the way leaves them and the slot alone.
        PlayingTeamList[teamLength] = team;
        PlayingXIList[teamLength] = new() { PlayerList = lineup.Eleven };
        TotalSquadList[teamLength] = new() { teamName = team.teamName, PlayerList = lineup.Squad };
        // Swaps 0 and 1, so a third read replaces the first team. Any other value set from outside
        // would break the turn: 2 would lead to -1.
        teamLength = 1 - teamLength;
    }

    internal static (SquadFields Team, SquadFields[] Players) Open(string data)
    {
        var team = XDocument.Parse(data).Element("cricket")?.Element("team");
        // A missing cricket, team or PlayerDetails element ends in this one exception, but a
        // PlayerDetails without players gives an empty array.
        var players = team?.Element("PlayerDetails") ?? throw new FormatException("The document holds no squad.");
        return (Attributes(team), [.. players.Elements("player").Select(Attributes)]);
    }

    // An attribute is named like the JSON key without its underscore.
    private static SquadFields Attributes(XElement element) => new(key => element.Attribute(key[1..])?.Value);

    private sealed class WorldState
    {
        public int teamLength;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
