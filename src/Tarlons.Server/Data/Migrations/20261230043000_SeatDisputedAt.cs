/*
 * Records on a seat the time from which its result is in dispute, and indexes that time by
 * account. NULL means no dispute, so the column is added without a default and the update writes
 * only to the seats that qualify.
 */
using System;
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Tarlons.Server.Migrations
{
    /// <inheritdoc />
    public partial class SeatDisputedAt : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // The update below wants two seats of different accounts in one match, both with
            // Outcome 4 and a Reported other than 0. Reported values of 1 against 2, or 3 against
            // 3, agree and stay NULL; 1 against 1, or 2 against 3, disagree. The test reads the
            // same from either side, so both seats are marked, with the match's StartedAt where
            // EndedAt is NULL.
            migrationBuilder.AddColumn<DateTime>(
                name: "DisputedAt",
                table: "Seats",
                type: "TEXT",
                nullable: true);

            // The counted matches called off before this, whose two words disagree, are disputed as of their end.
            migrationBuilder.Sql(
                "UPDATE \"Seats\" SET \"DisputedAt\" = (SELECT COALESCE(\"m\".\"EndedAt\", \"m\".\"StartedAt\") FROM \"Matches\" AS \"m\" WHERE \"m\".\"Id\" = \"Seats\".\"MatchId\") "
                + "WHERE \"Outcome\" = 4 AND \"Reported\" <> 0 "
                + "AND NOT (SELECT \"PlayedForNothing\" FROM \"Matches\" AS \"m\" WHERE \"m\".\"Id\" = \"Seats\".\"MatchId\") "
                + "AND EXISTS (SELECT 1 FROM \"Seats\" AS \"o\" WHERE \"o\".\"MatchId\" = \"Seats\".\"MatchId\" AND \"o\".\"AccountId\" <> \"Seats\".\"AccountId\" "
                + "AND \"o\".\"Outcome\" = 4 AND \"o\".\"Reported\" <> 0 "
                + "AND NOT ((\"o\".\"Reported\" = 1 AND \"Seats\".\"Reported\" = 2) OR (\"o\".\"Reported\" = 2 AND \"Seats\".\"Reported\" = 1) "
                + "OR (\"o\".\"Reported\" = 3 AND \"Seats\".\"Reported\" = 3)));");

            migrationBuilder.CreateIndex(
                name: "IX_Seats_AccountId_DisputedAt",
                table: "Seats",
                columns: new[] { "AccountId", "DisputedAt" });
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.DropIndex(
                name: "IX_Seats_AccountId_DisputedAt",
                table: "Seats");

            migrationBuilder.DropColumn(
                name: "DisputedAt",
                table: "Seats");
        }
    }
}
