/*
 * Adds the required text column RoomPassKey to the cipher keys. The default is there because
 * SQLite refuses a NOT NULL column without one, and rows already stored take it. Down drops the
 * column with its values.
 */
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Tarlons.Server.Migrations
{
    /// <inheritdoc />
    public partial class RoomPassKey : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.AddColumn<string>(
                name: "RoomPassKey",
                table: "CipherKeys",
                type: "TEXT",
                nullable: false,
                defaultValue: "");
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.DropColumn(
                name: "RoomPassKey",
                table: "CipherKeys");
        }
    }
}
