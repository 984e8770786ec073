/*
 * Builds an FTS5 trigram table over the accounts' NameKey, and an index by its length and then its
 * text. The FTS5 table keeps no copy of the names: it reads them from Accounts by Id, and learns
 * of a change only when told. The rebuild therefore loads the accounts already there, and the
 * triggers report each later change.
 */
using Microsoft.EntityFrameworkCore.Infrastructure;
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Tarlons.Server.Migrations
{
    /// <summary>
    /// What a search for players' names walks in place of every career: the names in the order in which a search lists
    /// them, the shortest first, and each name's runs of three letters, kept with the careers by triggers.
    /// </summary>
    [DbContext(typeof(CareerDb))]
    [Migration("20261230170500_NameSearch")]
    public partial class NameSearch : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // FTS5 works out which entries to remove from the values passed with 'delete', so
            // these must be the old Id and NameKey exactly as indexed, or stale entries remain.
            // Changing "anna" to "anne" takes out "ann" and "nna", then adds "ann" and "nne". A
            // name under three characters has no trigram to be found by.
            migrationBuilder.Sql(
                """
                CREATE INDEX "IX_Accounts_NameKeyLength_NameKey" ON "Accounts" (length("NameKey"), "NameKey");
                CREATE VIRTUAL TABLE "NameTrigrams" USING fts5(
                    "NameKey", content = 'Accounts', content_rowid = 'Id', tokenize = 'trigram'
                );
                INSERT INTO "NameTrigrams"("NameTrigrams") VALUES ('rebuild');
                CREATE TRIGGER "NameTrigramsAdded" AFTER INSERT ON "Accounts" BEGIN
                    INSERT INTO "NameTrigrams"(rowid, "NameKey") VALUES (new."Id", new."NameKey");
                END;
                CREATE TRIGGER "NameTrigramsRemoved" AFTER DELETE ON "Accounts" BEGIN
                    INSERT INTO "NameTrigrams"("NameTrigrams", rowid, "NameKey") VALUES ('delete', old."Id", old."NameKey");
                END;
                CREATE TRIGGER "NameTrigramsChanged" AFTER UPDATE OF "NameKey" ON "Accounts" BEGIN
                    INSERT INTO "NameTrigrams"("NameTrigrams", rowid, "NameKey") VALUES ('delete', old."Id", old."NameKey");
                    INSERT INTO "NameTrigrams"(rowid, "NameKey") VALUES (new."Id", new."NameKey");
                END;
                """
            );
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            // The triggers go before the table they write to; one left behind would make writes to
            // Accounts fail.
            migrationBuilder.Sql(
                """
                DROP TRIGGER "NameTrigramsChanged";
                DROP TRIGGER "NameTrigramsRemoved";
                DROP TRIGGER "NameTrigramsAdded";
                DROP TABLE "NameTrigrams";
                DROP INDEX "IX_Accounts_NameKeyLength_NameKey";
                """
            );
        }
    }
}
