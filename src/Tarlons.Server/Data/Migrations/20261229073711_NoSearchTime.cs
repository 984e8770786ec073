/*
 * Drops the column SeekingMatchSince from the accounts, along with the times stored in it. Down
 * brings back the column but not its contents: it is null for all accounts, which is why it has to
 * be nullable.
 */
using System;
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Tarlons.Server.Migrations
{
    /// <inheritdoc />
    public partial class NoSearchTime : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.DropColumn(
                name: "SeekingMatchSince",
                table: "Accounts");
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.AddColumn<DateTime>(
                name: "SeekingMatchSince",
                table: "Accounts",
                type: "TEXT",
                nullable: true);
        }
    }
}
