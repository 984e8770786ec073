/*
 * Adds an index that finds the seats of one account in the order of their match ids, so that a
 * user's latest matches are read without sorting; the primary key, which begins with MatchId,
 * cannot do this.
 */
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Tarlons.Server.Migrations
{
    /// <inheritdoc />
    internal partial class SeatsByMatch : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.CreateIndex(
                name: "IX_Seats_AccountId_MatchId",
                table: "Seats",
                columns: new[] { "AccountId", "MatchId" });
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.DropIndex(
                name: "IX_Seats_AccountId_MatchId",
                table: "Seats");
        }
    }
}
