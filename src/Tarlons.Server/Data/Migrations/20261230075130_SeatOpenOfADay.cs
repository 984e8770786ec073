/*
 * Adds an index on Seats and changes no data.
 */
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Tarlons.Server.Migrations
{
    /// <inheritdoc />
    public partial class SeatOpenOfADay : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // Seats of one account and one Outcome lie together in StartedAt order, so a span of
            // time is one stretch of the index, and PlayedForNothing can be tested there without
            // reading the table.
            migrationBuilder.CreateIndex(
                name: "IX_Seats_AccountId_Outcome_StartedAt_PlayedForNothing",
                table: "Seats",
                columns: new[] { "AccountId", "Outcome", "StartedAt", "PlayedForNothing" });
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.DropIndex(
                name: "IX_Seats_AccountId_Outcome_StartedAt_PlayedForNothing",
                table: "Seats");
        }
    }
}
