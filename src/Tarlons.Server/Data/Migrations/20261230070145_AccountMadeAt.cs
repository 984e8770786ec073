/*
 * Adds the time an account was made, and an index to find the accounts that share a MadeFrom by
 * that time. Accounts already there keep NULL.
 */
using System;
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Tarlons.Server.Migrations
{
    /// <inheritdoc />
    public partial class AccountMadeAt : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.AddColumn<DateTime>(
                name: "MadeAt",
                table: "Accounts",
                type: "TEXT",
                nullable: true);

            // MadeFrom comes first because it is matched exactly, with MadeAt as a range within
            // it. A NULL MadeAt satisfies no range comparison, so accounts without a time are not
            // counted in one.
            migrationBuilder.CreateIndex(
                name: "IX_Accounts_MadeFrom_MadeAt",
                table: "Accounts",
                columns: new[] { "MadeFrom", "MadeAt" });
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.DropIndex(
                name: "IX_Accounts_MadeFrom_MadeAt",
                table: "Accounts");

            migrationBuilder.DropColumn(
                name: "MadeAt",
                table: "Accounts");
        }
    }
}
