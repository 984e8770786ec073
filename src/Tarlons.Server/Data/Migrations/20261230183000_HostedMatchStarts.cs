using Microsoft.EntityFrameworkCore.Infrastructure;
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Tarlons.Server.Migrations
{
    /// <summary>The hosted matches that each account has started, by time, for its share of them in an hour.</summary>
    [DbContext(typeof(CareerDb))]
    [Migration("20261230183000_HostedMatchStarts")]
    public partial class HostedMatchStarts : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.Sql(
                """CREATE INDEX "IX_HostedMatches_StarterId_StartedAt" ON "HostedMatches" ("StarterId", "StartedAt");"""
            );
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.Sql("""DROP INDEX "IX_HostedMatches_StarterId_StartedAt";""");
        }
    }
}
