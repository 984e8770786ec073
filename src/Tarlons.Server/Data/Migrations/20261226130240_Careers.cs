/*
 * Creates the SQLite tables for accounts, their cricketers, friendships and messages, for wager
 * and hosted matches, and for cipher keys. Up makes Accounts and Matches before the tables whose
 * foreign keys point to them, then the indexes, and last sets the counter that new account ids
 * follow. Down drops the referring tables first. EF Core runs migrations in the order of their ids
 * and records them in the database, so an edit here does not reach a database that has already run
 * it; a change to the schema belongs in a later migration.
 */
using System;
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Tarlons.Server.Migrations
{
    /// <inheritdoc />
    internal partial class Careers : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // A column such as Wallet_Coins or Team_Name holds a property of an object nested in
            // the account: EF Core's default name for it is the outer property, an underscore and
            // the inner property. Reading an account with its wallet, kit and team thus takes one
            // row and no join, and renaming a property on either side of the underscore calls for
            // a migration that renames the column.
            migrationBuilder.CreateTable(
                name: "Accounts",
                columns: table => new
                {
                    Id = table.Column<long>(type: "INTEGER", nullable: false)
                        .Annotation("Sqlite:Autoincrement", true),
                    LoginType = table.Column<string>(type: "TEXT", nullable: false),
                    SignInHash = table.Column<string>(type: "TEXT", nullable: false),
                    SecretHash = table.Column<string>(type: "TEXT", nullable: true),
                    UserName = table.Column<string>(type: "TEXT", nullable: false),
                    NameKey = table.Column<string>(type: "TEXT", nullable: false),
                    LobbyCode = table.Column<string>(type: "TEXT", nullable: false),
                    Welcomed = table.Column<bool>(type: "INTEGER", nullable: false),
                    CipherToken = table.Column<string>(type: "TEXT", nullable: false),
                    SkillRating = table.Column<int>(type: "INTEGER", nullable: false),
                    PeakRating = table.Column<int>(type: "INTEGER", nullable: false),
                    SeekingMatchSince = table.Column<DateTime>(type: "TEXT", nullable: true),
                    TrainingSlotsBought = table.Column<int>(type: "INTEGER", nullable: false),
                    RecoverySlotsBought = table.Column<int>(type: "INTEGER", nullable: false),
                    Claims_CalendarDate = table.Column<DateOnly>(type: "TEXT", nullable: false),
                    Claims_CalendarDay = table.Column<int>(type: "INTEGER", nullable: false),
                    Claims_MissionsAchieved = table.Column<int>(type: "INTEGER", nullable: false),
                    Claims_MissionsPaid = table.Column<int>(type: "INTEGER", nullable: false),
                    Claims_VideoDate = table.Column<DateOnly>(type: "TEXT", nullable: false),
                    Claims_Videos = table.Column<int>(type: "INTEGER", nullable: false),
                    Hosting_Address = table.Column<string>(type: "TEXT", nullable: false),
                    Hosting_ByMail = table.Column<bool>(type: "INTEGER", nullable: false),
                    Hosting_ToInbox = table.Column<bool>(type: "INTEGER", nullable: false),
                    Kit_Hue = table.Column<double>(type: "REAL", nullable: false),
                    Kit_Pattern = table.Column<int>(type: "INTEGER", nullable: false),
                    Kit_SecondHue = table.Column<double>(type: "REAL", nullable: false),
                    Kit_SecondPattern = table.Column<int>(type: "INTEGER", nullable: false),
                    Stats_Extras = table.Column<int>(type: "INTEGER", nullable: false),
                    Stats_Fifties = table.Column<int>(type: "INTEGER", nullable: false),
                    Stats_Fours = table.Column<int>(type: "INTEGER", nullable: false),
                    Stats_Hattricks = table.Column<int>(type: "INTEGER", nullable: false),
                    Stats_Lost = table.Column<int>(type: "INTEGER", nullable: false),
                    Stats_Maidens = table.Column<int>(type: "INTEGER", nullable: false),
                    Stats_Runs = table.Column<int>(type: "INTEGER", nullable: false),
                    Stats_Sixes = table.Column<int>(type: "INTEGER", nullable: false),
                    Stats_Tied = table.Column<int>(type: "INTEGER", nullable: false),
                    Stats_Unranked = table.Column<int>(type: "INTEGER", nullable: false),
                    Stats_Wickets = table.Column<int>(type: "INTEGER", nullable: false),
                    Stats_Won = table.Column<int>(type: "INTEGER", nullable: false),
                    Team_Abbreviation = table.Column<string>(type: "TEXT", nullable: false),
                    Team_Chosen = table.Column<bool>(type: "INTEGER", nullable: false),
                    Team_FlagColors = table.Column<string>(type: "TEXT", nullable: false),
                    Team_FlagDesign = table.Column<string>(type: "TEXT", nullable: false),
                    Team_Name = table.Column<string>(type: "TEXT", nullable: false),
                    Wallet_BattingBoosts = table.Column<int>(type: "INTEGER", nullable: false),
                    Wallet_BowlingBoosts = table.Column<int>(type: "INTEGER", nullable: false),
                    Wallet_Coins = table.Column<int>(type: "INTEGER", nullable: false),
                    Wallet_FieldingBoosts = table.Column<int>(type: "INTEGER", nullable: false),
                    Wallet_Tokens = table.Column<int>(type: "INTEGER", nullable: false),
                    Wallet_Winnings = table.Column<int>(type: "INTEGER", nullable: false),
                    Wallet_WinningsWeek = table.Column<int>(type: "INTEGER", nullable: false),
                    Weekend_Cleared = table.Column<int>(type: "INTEGER", nullable: false),
                    Weekend_Knockouts = table.Column<int>(type: "INTEGER", nullable: false),
                    Weekend_Paid = table.Column<bool>(type: "INTEGER", nullable: false),
                    Weekend_Stage = table.Column<int>(type: "INTEGER", nullable: false),
                    Weekend_Tournament = table.Column<int>(type: "INTEGER", nullable: false)
                },
                constraints: table =>
                {
                    // With AUTOINCREMENT, SQLite gives a new row an id above the largest one
                    // recorded for the table in sqlite_sequence, so deleting the newest account
                    // does not free its id. This matters because Seats and HostedMatches keep
                    // account ids without a foreign key, and a reused id would tie old matches to
                    // a new user. The insert that ends Up has to follow this table, as SQLite
                    // makes sqlite_sequence along with the first AUTOINCREMENT table; a recorded
                    // 10000 makes the next id 10001.
                    table.PrimaryKey("PK_Accounts", x => x.Id);
                });

            // No foreign key leads to or from this table and no column ties a row to an account,
            // so its place in the order of creation and dropping is free.
            migrationBuilder.CreateTable(
                name: "CipherKeys",
                columns: table => new
                {
                    Id = table.Column<int>(type: "INTEGER", nullable: false)
                        .Annotation("Sqlite:Autoincrement", true),
                    Key = table.Column<string>(type: "TEXT", nullable: false),
                    DefaultIV = table.Column<string>(type: "TEXT", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_CipherKeys", x => x.Id);
                });

            // The account ids here are plain numbers without foreign keys. SQLite neither checks
            // them on insert nor touches the row when an account is deleted, so code that looks
            // one up must allow for finding no account. HostId and ResultText are the two columns
            // that may be null, so a row can be stored before either is known.
            migrationBuilder.CreateTable(
                name: "HostedMatches",
                columns: table => new
                {
                    Id = table.Column<long>(type: "INTEGER", nullable: false)
                        .Annotation("Sqlite:Autoincrement", true),
                    RoomName = table.Column<string>(type: "TEXT", nullable: false),
                    Title = table.Column<string>(type: "TEXT", nullable: false),
                    StarterId = table.Column<long>(type: "INTEGER", nullable: false),
                    HostId = table.Column<long>(type: "INTEGER", nullable: true),
                    FirstPlayerId = table.Column<long>(type: "INTEGER", nullable: false),
                    SecondPlayerId = table.Column<long>(type: "INTEGER", nullable: false),
                    StartedAt = table.Column<DateTime>(type: "TEXT", nullable: false),
                    ResultText = table.Column<string>(type: "TEXT", nullable: true)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_HostedMatches", x => x.Id);
                });

            // Holds what both sides of a wager match share, while the terms and earnings of each
            // side go to Seats. StartedAt is text because SQLite has no date type; EF Core writes
            // it with the year first, so that comparing or sorting the texts follows the order of
            // time.
            migrationBuilder.CreateTable(
                name: "Matches",
                columns: table => new
                {
                    Id = table.Column<long>(type: "INTEGER", nullable: false)
                        .Annotation("Sqlite:Autoincrement", true),
                    RoomName = table.Column<string>(type: "TEXT", nullable: false),
                    Overs = table.Column<int>(type: "INTEGER", nullable: false),
                    StartedAt = table.Column<DateTime>(type: "TEXT", nullable: false),
                    ResultText = table.Column<string>(type: "TEXT", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_Matches", x => x.Id);
                });

            // The records, skill levels and looks of a cricketer are nested objects laid out in
            // his own row, as with the wallet of an account. AbsentUntil may not be null, so a row
            // needs a date there even for a cricketer who is not absent; a reader cannot take the
            // mere presence of a date as a sign of absence.
            migrationBuilder.CreateTable(
                name: "Cricketers",
                columns: table => new
                {
                    AccountId = table.Column<long>(type: "INTEGER", nullable: false),
                    Pid = table.Column<int>(type: "INTEGER", nullable: false),
                    Name = table.Column<string>(type: "TEXT", nullable: false),
                    ShirtNumber = table.Column<string>(type: "TEXT", nullable: false),
                    Type = table.Column<string>(type: "TEXT", nullable: false),
                    BowlType = table.Column<string>(type: "TEXT", nullable: false),
                    LeftArm = table.Column<bool>(type: "INTEGER", nullable: false),
                    BattingRating = table.Column<int>(type: "INTEGER", nullable: false),
                    BowlingRating = table.Column<int>(type: "INTEGER", nullable: false),
                    InEleven = table.Column<bool>(type: "INTEGER", nullable: false),
                    IsCaptain = table.Column<bool>(type: "INTEGER", nullable: false),
                    IsKeeper = table.Column<bool>(type: "INTEGER", nullable: false),
                    Energy = table.Column<int>(type: "INTEGER", nullable: false),
                    Absence = table.Column<int>(type: "INTEGER", nullable: false),
                    AbsentUntil = table.Column<DateTime>(type: "TEXT", nullable: false),
                    AbsenceId = table.Column<int>(type: "INTEGER", nullable: false),
                    TrainedTree = table.Column<int>(type: "INTEGER", nullable: false),
                    Batting_Level = table.Column<int>(type: "INTEGER", nullable: false),
                    Batting_NextUnlocked = table.Column<bool>(type: "INTEGER", nullable: false),
                    Batting_Steps = table.Column<int>(type: "INTEGER", nullable: false),
                    BattingRecord_Best = table.Column<int>(type: "INTEGER", nullable: false),
                    BattingRecord_Fifties = table.Column<int>(type: "INTEGER", nullable: false),
                    BattingRecord_Innings = table.Column<int>(type: "INTEGER", nullable: false),
                    BattingRecord_Matches = table.Column<int>(type: "INTEGER", nullable: false),
                    BattingRecord_NotOuts = table.Column<int>(type: "INTEGER", nullable: false),
                    BattingRecord_Runs = table.Column<int>(type: "INTEGER", nullable: false),
                    Bowling_Level = table.Column<int>(type: "INTEGER", nullable: false),
                    Bowling_NextUnlocked = table.Column<bool>(type: "INTEGER", nullable: false),
                    Bowling_Steps = table.Column<int>(type: "INTEGER", nullable: false),
                    BowlingRecord_Balls = table.Column<int>(type: "INTEGER", nullable: false),
                    BowlingRecord_BestRuns = table.Column<int>(type: "INTEGER", nullable: false),
                    BowlingRecord_BestWickets = table.Column<int>(type: "INTEGER", nullable: false),
                    BowlingRecord_Matches = table.Column<int>(type: "INTEGER", nullable: false),
                    BowlingRecord_Runs = table.Column<int>(type: "INTEGER", nullable: false),
                    BowlingRecord_Wickets = table.Column<int>(type: "INTEGER", nullable: false),
                    Fielding_Level = table.Column<int>(type: "INTEGER", nullable: false),
                    Fielding_NextUnlocked = table.Column<bool>(type: "INTEGER", nullable: false),
                    Fielding_Steps = table.Column<int>(type: "INTEGER", nullable: false),
                    Looks_Beard = table.Column<int>(type: "INTEGER", nullable: false),
                    Looks_Eyes = table.Column<int>(type: "INTEGER", nullable: false),
                    Looks_Hair = table.Column<int>(type: "INTEGER", nullable: false),
                    Looks_HairColor = table.Column<int>(type: "INTEGER", nullable: false),
                    Looks_Head = table.Column<int>(type: "INTEGER", nullable: false),
                    Looks_Height = table.Column<double>(type: "REAL", nullable: false),
                    Looks_Skin = table.Column<int>(type: "INTEGER", nullable: false)
                },
                constraints: table =>
                {
                    // Pid is unique only within one account: (10001, 1) and (10002, 1) are two
                    // different cricketers, so a lookup by Pid alone can return another user's
                    // man. SQLite does not number the parts of a composite key, so the code that
                    // adds a cricketer must supply both values.
                    table.PrimaryKey("PK_Cricketers", x => new { x.AccountId, x.Pid });
                    // Deleting an account deletes its cricketers with it. The foreign key needs no
                    // index of its own, as the primary key begins with AccountId and already finds
                    // the rows of one account.
                    table.ForeignKey(
                        name: "FK_Cricketers_Accounts_AccountId",
                        column: x => x.AccountId,
                        principalTable: "Accounts",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            migrationBuilder.CreateTable(
                name: "Friendships",
                columns: table => new
                {
                    FromId = table.Column<long>(type: "INTEGER", nullable: false),
                    ToId = table.Column<long>(type: "INTEGER", nullable: false),
                    Accepted = table.Column<bool>(type: "INTEGER", nullable: false)
                },
                constraints: table =>
                {
                    // The key is an ordered pair, so it stops a second row in the same direction
                    // but not one in the other: (10001, 10002) and (10002, 10001) may both be
                    // stored, each with its own Accepted. Whatever looks for the tie between two
                    // users has to consider both directions.
                    table.PrimaryKey("PK_Friendships", x => new { x.FromId, x.ToId });
                    // Both foreign keys cascade, so the row goes when either of the two accounts
                    // is deleted and no friendship is left pointing to a missing user.
                    table.ForeignKey(
                        name: "FK_Friendships_Accounts_FromId",
                        column: x => x.FromId,
                        principalTable: "Accounts",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                    table.ForeignKey(
                        name: "FK_Friendships_Accounts_ToId",
                        column: x => x.ToId,
                        principalTable: "Accounts",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // ToId is required but FromId may be null, so a message can be stored that no account
            // sent. Code that shows the sender must handle that case.
            migrationBuilder.CreateTable(
                name: "Messages",
                columns: table => new
                {
                    Id = table.Column<long>(type: "INTEGER", nullable: false)
                        .Annotation("Sqlite:Autoincrement", true),
                    ToId = table.Column<long>(type: "INTEGER", nullable: false),
                    FromId = table.Column<long>(type: "INTEGER", nullable: true),
                    Title = table.Column<string>(type: "TEXT", nullable: false),
                    Body = table.Column<string>(type: "TEXT", nullable: false),
                    Room = table.Column<string>(type: "TEXT", nullable: false),
                    SentAt = table.Column<DateTime>(type: "TEXT", nullable: false),
                    Read = table.Column<bool>(type: "INTEGER", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_Messages", x => x.Id);
                    // A null FromId passes this check, while any other value must be the id of an
                    // existing account. The cascade means that deleting a sender also removes his
                    // messages from the inboxes of those he wrote to.
                    table.ForeignKey(
                        name: "FK_Messages_Accounts_FromId",
                        column: x => x.FromId,
                        principalTable: "Accounts",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                    // Deleting the recipient removes the messages sent to him, whoever sent them.
                    table.ForeignKey(
                        name: "FK_Messages_Accounts_ToId",
                        column: x => x.ToId,
                        principalTable: "Accounts",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // Outcome is stored as the number of the enum member: Open 0, Won 1, Lost 2, Tied 3,
            // Void 4. Reordering the members, or putting a new one before the end, would change
            // the meaning of rows already stored. UserName and RatingBefore are copies held by the
            // seat, so they do not follow later changes to the account.
            migrationBuilder.CreateTable(
                name: "Seats",
                columns: table => new
                {
                    MatchId = table.Column<long>(type: "INTEGER", nullable: false),
                    AccountId = table.Column<long>(type: "INTEGER", nullable: false),
                    UserName = table.Column<string>(type: "TEXT", nullable: false),
                    RatingBefore = table.Column<int>(type: "INTEGER", nullable: false),
                    Ranked = table.Column<bool>(type: "INTEGER", nullable: false),
                    Room = table.Column<int>(type: "INTEGER", nullable: false),
                    Fee = table.Column<int>(type: "INTEGER", nullable: false),
                    Prize = table.Column<int>(type: "INTEGER", nullable: false),
                    Tournament = table.Column<int>(type: "INTEGER", nullable: false),
                    Stage = table.Column<int>(type: "INTEGER", nullable: false),
                    Begun = table.Column<bool>(type: "INTEGER", nullable: false),
                    Outcome = table.Column<int>(type: "INTEGER", nullable: false),
                    CoinsEarned = table.Column<int>(type: "INTEGER", nullable: false),
                    TokensEarned = table.Column<int>(type: "INTEGER", nullable: false),
                    StatsReported = table.Column<bool>(type: "INTEGER", nullable: false),
                    EarningsPaid = table.Column<bool>(type: "INTEGER", nullable: false)
                },
                constraints: table =>
                {
                    // The key keeps one account from taking two seats in the same match, but sets
                    // no limit on the seats of a match. Seat.Opponent() uses Single and throws
                    // unless there is exactly one other seat, so the code that creates a match
                    // must give it two.
                    table.PrimaryKey("PK_Seats", x => new { x.MatchId, x.AccountId });
                    // This is the table's one foreign key: deleting a match deletes its seats, but
                    // AccountId has no such tie to Accounts. A seat therefore stays when its
                    // account is deleted, and the other player's match still has both sides. A
                    // cascading key on AccountId would remove that seat and make Opponent() throw
                    // for the player who remains.
                    table.ForeignKey(
                        name: "FK_Seats_Matches_MatchId",
                        column: x => x.MatchId,
                        principalTable: "Matches",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // A second account with the same code is refused by the database, so code that picks a
            // lobby code must be ready for the save to fail.
            migrationBuilder.CreateIndex(
                name: "IX_Accounts_LobbyCode",
                table: "Accounts",
                column: "LobbyCode",
                unique: true);

            // Uniqueness is enforced on NameKey and not on UserName: two names that are written
            // differently but yield the same key cannot both be stored. A change to how the key is
            // made would need the stored keys made anew, or old and new ones would no longer be
            // compared alike.
            migrationBuilder.CreateIndex(
                name: "IX_Accounts_NameKey",
                table: "Accounts",
                column: "NameKey",
                unique: true);

            // SecretHash may be null, and SQLite counts nulls as distinct in a unique index, so
            // any number of accounts can be without one while two equal hashes are refused.
            migrationBuilder.CreateIndex(
                name: "IX_Accounts_SecretHash",
                table: "Accounts",
                column: "SecretHash",
                unique: true);

            // LoginType is not part of this index, so a hash can belong to one account only, even
            // if two accounts differ in their login type.
            migrationBuilder.CreateIndex(
                name: "IX_Accounts_SignInHash",
                table: "Accounts",
                column: "SignInHash",
                unique: true);

            // Keeps the accounts in order of rating, so that a range of ratings or the top of the
            // list is read without sorting the whole table. It is not unique, since many accounts
            // may share a rating.
            migrationBuilder.CreateIndex(
                name: "IX_Accounts_SkillRating",
                table: "Accounts",
                column: "SkillRating");

            // The primary key begins with FromId and cannot find rows by ToId alone. This index
            // serves that direction, both for queries and for the cascade when the account at that
            // end is deleted.
            migrationBuilder.CreateIndex(
                name: "IX_Friendships_ToId",
                table: "Friendships",
                column: "ToId");

            // The index is not unique, so several hosted matches may carry the same room name, and
            // a lookup by name has to settle which of them it wants.
            migrationBuilder.CreateIndex(
                name: "IX_HostedMatches_RoomName",
                table: "HostedMatches",
                column: "RoomName");

            // As with hosted matches, a room name may recur here; the index speeds up the search
            // but does not promise a single row.
            migrationBuilder.CreateIndex(
                name: "IX_Matches_RoomName",
                table: "Matches",
                column: "RoomName");

            // Without this index, deleting an account would make SQLite read the whole of Messages
            // to find those he sent, for the cascade.
            migrationBuilder.CreateIndex(
                name: "IX_Messages_FromId",
                table: "Messages",
                column: "FromId");

            // Serves the reading of one user's messages as well as the cascade from the
            // recipient's account.
            migrationBuilder.CreateIndex(
                name: "IX_Messages_ToId",
                table: "Messages",
                column: "ToId");

            // The primary key begins with MatchId and is no help in finding the seats of a user.
            // This index finds them by AccountId alone or together with an outcome: the open seats
            // of account 10001 lie together under (10001, 0). It cannot serve a search by outcome
            // alone, as AccountId comes first.
            migrationBuilder.CreateIndex(
                name: "IX_Seats_AccountId_Outcome",
                table: "Seats",
                columns: new[] { "AccountId", "Outcome" });

            // User ids start above those of the two house teams.
            migrationBuilder.Sql("INSERT INTO sqlite_sequence (name, seq) VALUES ('Accounts', 10000);");
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            // Down discards all the data in these tables. Their indexes need no steps of their
            // own, since SQLite drops them with the table, and it also clears the table's entry in
            // sqlite_sequence, so Up can insert the one for Accounts again.
            migrationBuilder.DropTable(
                name: "CipherKeys");

            migrationBuilder.DropTable(
                name: "Cricketers");

            migrationBuilder.DropTable(
                name: "Friendships");

            migrationBuilder.DropTable(
                name: "HostedMatches");

            migrationBuilder.DropTable(
                name: "Messages");

            // Seats must go before Matches, which its foreign key points to.
            migrationBuilder.DropTable(
                name: "Seats");

            // Cricketers, Friendships and Messages, whose foreign keys point here, are gone by
            // now, so no row is left that refers to an account through a constraint.
            migrationBuilder.DropTable(
                name: "Accounts");

            migrationBuilder.DropTable(
                name: "Matches");
        }
    }
}
