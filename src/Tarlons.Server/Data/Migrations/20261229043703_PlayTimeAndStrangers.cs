/*
 * Adds to a seat the coins and tokens of a claim that is waiting for its result, to a message the
 * mark FromStranger, and to a match its end. SQLite adds a NOT NULL column only with a default, so
 * existing seats start with claims of 0 and existing messages with false. Down drops the columns
 * and their values.
 */
using System;
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Tarlons.Server.Migrations
{
    /// <inheritdoc />
    internal partial class PlayTimeAndStrangers : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.AddColumn<int>(
                name: "ClaimedCoins",
                table: "Seats",
                type: "INTEGER",
                nullable: false,
                defaultValue: 0);

            migrationBuilder.AddColumn<int>(
                name: "ClaimedTokens",
                table: "Seats",
                type: "INTEGER",
                nullable: false,
                defaultValue: 0);

            migrationBuilder.AddColumn<bool>(
                name: "FromStranger",
                table: "Messages",
                type: "INTEGER",
                nullable: false,
                defaultValue: false);

            // Nullable and without a default, so matches stored before this have no end time; code
            // that compares EndedAt must decide what null means for it.
            migrationBuilder.AddColumn<DateTime>(
                name: "EndedAt",
                table: "Matches",
                type: "TEXT",
                nullable: true);
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.DropColumn(
                name: "ClaimedCoins",
                table: "Seats");

            migrationBuilder.DropColumn(
                name: "ClaimedTokens",
                table: "Seats");

            migrationBuilder.DropColumn(
                name: "FromStranger",
                table: "Messages");

            migrationBuilder.DropColumn(
                name: "EndedAt",
                table: "Matches");
        }
    }
}
