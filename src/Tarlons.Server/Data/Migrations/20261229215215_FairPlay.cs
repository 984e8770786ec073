/*
 * Adds the mark of a match played for nothing and, on the account, the number Claims_MissionsMet,
 * which belongs to the nested claims object. Matches already stored take false and so still count
 * as played for stakes, and accounts start from 0. Down drops both columns, after which such
 * matches can no longer be told from others.
 */
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Tarlons.Server.Migrations
{
    /// <inheritdoc />
    public partial class FairPlay : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.AddColumn<bool>(
                name: "PlayedForNothing",
                table: "Matches",
                type: "INTEGER",
                nullable: false,
                defaultValue: false);

            migrationBuilder.AddColumn<int>(
                name: "Claims_MissionsMet",
                table: "Accounts",
                type: "INTEGER",
                nullable: false,
                defaultValue: 0);
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.DropColumn(
                name: "PlayedForNothing",
                table: "Matches");

            migrationBuilder.DropColumn(
                name: "Claims_MissionsMet",
                table: "Accounts");
        }
    }
}
