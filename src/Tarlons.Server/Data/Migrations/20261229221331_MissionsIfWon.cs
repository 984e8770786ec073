/*
 * Adds to each seat the number that holds missions met only with a win until the result comes.
 * Existing seats take 0, so none waits for them. Down loses the missions of matches still without
 * a result.
 */
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Tarlons.Server.Migrations
{
    /// <inheritdoc />
    public partial class MissionsIfWon : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.AddColumn<int>(
                name: "MissionsIfWon",
                table: "Seats",
                type: "INTEGER",
                nullable: false,
                defaultValue: 0);
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.DropColumn(
                name: "MissionsIfWon",
                table: "Seats");
        }
    }
}
