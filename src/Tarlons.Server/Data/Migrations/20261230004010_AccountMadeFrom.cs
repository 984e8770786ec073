/*
 * Adds a required MadeFrom text to accounts, and drops it on rollback.
 */
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Tarlons.Server.Migrations
{
    /// <inheritdoc />
    public partial class AccountMadeFrom : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // SQLite adds a NOT NULL column to an existing table only with a default, which the
            // accounts already there then take.
            migrationBuilder.AddColumn<string>(
                name: "MadeFrom",
                table: "Accounts",
                type: "TEXT",
                nullable: false,
                defaultValue: "");
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.DropColumn(
                name: "MadeFrom",
                table: "Accounts");
        }
    }
}
