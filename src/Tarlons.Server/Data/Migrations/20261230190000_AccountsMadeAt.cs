using Microsoft.EntityFrameworkCore.Infrastructure;
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Tarlons.Server.Migrations
{
    /// <summary>The accounts by the time they were made, for the new accounts of one network in an hour.</summary>
    [DbContext(typeof(CareerDb))]
    [Migration("20261230190000_AccountsMadeAt")]
    public partial class AccountsMadeAt : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.Sql("""CREATE INDEX "IX_Accounts_MadeAt" ON "Accounts" ("MadeAt");""");
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.Sql("""DROP INDEX "IX_Accounts_MadeAt";""");
        }
    }
}
