/*
 * Copies onto each seat the account it played against and its match's PlayedForNothing, so that
 * questions about two accounts can be answered from Seats alone. Both columns are added first,
 * then filled by one update, then indexed.
 */
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Tarlons.Server.Migrations
{
    /// <inheritdoc />
    public partial class SeatOpponent : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // Zero stays as the value for a seat with no other account in its match. With accounts
            // 3 and 5 in one match, the seat of 3 gets 5 and the seat of 5 gets 3.
            migrationBuilder.AddColumn<long>(
                name: "OpponentId",
                table: "Seats",
                type: "INTEGER",
                nullable: false,
                defaultValue: 0L);

            migrationBuilder.AddColumn<bool>(
                name: "PlayedForNothing",
                table: "Seats",
                type: "INTEGER",
                nullable: false,
                defaultValue: false);

            // The seats of the matches played before each has the other seat's account and its match's stake.
            migrationBuilder.Sql(
                "UPDATE \"Seats\" SET "
                    + "\"OpponentId\" = coalesce((SELECT \"Other\".\"AccountId\" FROM \"Seats\" AS \"Other\" "
                    + "WHERE \"Other\".\"MatchId\" = \"Seats\".\"MatchId\" AND \"Other\".\"AccountId\" <> \"Seats\".\"AccountId\"), 0), "
                    + "\"PlayedForNothing\" = (SELECT \"Matches\".\"PlayedForNothing\" FROM \"Matches\" WHERE \"Matches\".\"Id\" = \"Seats\".\"MatchId\");");

            // With AccountId and OpponentId fixed, the entries lie in StartedAt order. The last
            // three columns let a query that needs nothing else be answered from the index without
            // reading the table.
            migrationBuilder.CreateIndex(
                name: "IX_Seats_AccountId_OpponentId_StartedAt_PlayedForNothing_Outcome_MatchId",
                table: "Seats",
                columns: new[] { "AccountId", "OpponentId", "StartedAt", "PlayedForNothing", "Outcome", "MatchId" });
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            // This index holds both columns dropped below, so it has to go before them.
            migrationBuilder.DropIndex(
                name: "IX_Seats_AccountId_OpponentId_StartedAt_PlayedForNothing_Outcome_MatchId",
                table: "Seats");

            migrationBuilder.DropColumn(
                name: "OpponentId",
                table: "Seats");

            migrationBuilder.DropColumn(
                name: "PlayedForNothing",
                table: "Seats");
        }
    }
}
