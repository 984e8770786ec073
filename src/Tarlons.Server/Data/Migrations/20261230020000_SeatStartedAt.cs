/*
 * Copies the start time of each match onto its seats, so that one index on Seats can find an
 * account's seats by time without a join to Matches. The column has to exist before the update
 * fills it.
 */
using System;
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Tarlons.Server.Migrations
{
    /// <inheritdoc />
    public partial class SeatStartedAt : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // The year 1 default only lets a NOT NULL column be added; the update below overwrites
            // it in every seat.
            migrationBuilder.AddColumn<DateTime>(
                name: "StartedAt",
                table: "Seats",
                type: "TEXT",
                nullable: false,
                defaultValue: new DateTime(1, 1, 1, 0, 0, 0, 0, DateTimeKind.Unspecified));

            // The seats of the matches played before each has the time of its match.
            migrationBuilder.Sql(
                "UPDATE \"Seats\" SET \"StartedAt\" = (SELECT \"StartedAt\" FROM \"Matches\" WHERE \"Matches\".\"Id\" = \"Seats\".\"MatchId\");");

            migrationBuilder.CreateIndex(
                name: "IX_Seats_AccountId_StartedAt",
                table: "Seats",
                columns: new[] { "AccountId", "StartedAt" });
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            // The index goes first, since SQLite refuses to drop a column that an index still
            // uses.
            migrationBuilder.DropIndex(
                name: "IX_Seats_AccountId_StartedAt",
                table: "Seats");

            migrationBuilder.DropColumn(
                name: "StartedAt",
                table: "Seats");
        }
    }
}
