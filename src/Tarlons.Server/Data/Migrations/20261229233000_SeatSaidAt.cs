/*
 * Gives each seat an optional SaidAt time, dropped again on rollback. Nothing fills it in for rows
 * that already exist, so they hold NULL and whatever reads the column has to accept that.
 */
using System;
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Tarlons.Server.Migrations
{
    /// <inheritdoc />
    public partial class SeatSaidAt : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.AddColumn<DateTime>(
                name: "SaidAt",
                table: "Seats",
                type: "TEXT",
                nullable: true);
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.DropColumn(
                name: "SaidAt",
                table: "Seats");
        }
    }
}
