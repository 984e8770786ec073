/*
 * Checks that settings and profile data survive being stored and read back, and what is kept when
 * the stored text is damaged. The tests write through the game's saving classes or put raw text in
 * the store. Where static CONTROLLER fields are compared, they hold other values before loading,
 * so a match can only have come from storage.
 */
using System.Globalization;

namespace Tarlons.Game.Tests;

public sealed class PreferenceTests : InAWorld
{
    /// <summary>
    /// Loading starts from 1 and 0.5, so a result that equals them was left alone. In the second
    /// row the 0 in third place is taken, then the x in fourth stops the reading before the 0.25 in
    /// sixth.
    /// </summary>
    [Theory]
    [InlineData("2|2|0|1|1|0.25|1|0.5|0|1|1|1|1|1", 0, 0.25f)]
    [InlineData("2|2|0|x|1|0.25", 0, 0.5f)]
    [InlineData("2|2|0|1|1|NaN", 0, 0.5f)]
    [InlineData("", 1, 0.5f)]
    public void SettingsAreReadUpToTheFirstDamagedValue(string stored, int music, float musicSlider)
    {
        (CONTROLLER.bgMusicValue, CONTROLLER.bgMusicSliderValue) = (1, 0.5f);
        Stores.Prefs.SetString(StoredSettings.Key, stored);
        StoredSettings.LoadSound();
        Assert.Equal((music, musicSlider), (CONTROLLER.bgMusicValue, CONTROLLER.bgMusicSliderValue));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void SettingsReadBackTheSameWhateverTheCulture(bool writeWithComma, bool readWithComma)
    {
        // A clone, as the invariant culture itself is read-only. If the culture were used, -1
        // would be written as ~1 and 0.25 as 0,25.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (comma.NumberFormat.NumberDecimalSeparator, comma.NumberFormat.NumberGroupSeparator) = (",", ".");
        comma.NumberFormat.NegativeSign = "~";
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = writeWithComma ? comma : CultureInfo.InvariantCulture;
            (CONTROLLER.graphicsSetting, CONTROLLER.bgMusicSliderValue) = (-1, 0.25f);
            SavePlayerPrefs.SetSettingsList();

            CultureInfo.CurrentCulture = readWithComma ? comma : CultureInfo.InvariantCulture;
            (CONTROLLER.graphicsSetting, CONTROLLER.bgMusicSliderValue) = (2, 1f);
            StoredSettings.LoadGraphics();
            StoredSettings.LoadSound();
            Assert.Equal((-1, 0.25f), (CONTROLLER.graphicsSetting, CONTROLLER.bgMusicSliderValue));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void TheSavedGraphicsLevelIsAppliedAtTheNextStart()
    {
        CONTROLLER.graphicsSetting = GraphicsController.Low;
        SavePlayerPrefs.SetSettingsList();
        CONTROLLER.graphicsSetting = GraphicsController.NotChosen;

        SceneServices.Add<GraphicsController>();
        Run(0.1f);
        Assert.Equal(QualityLevel.Low, Quality.Level);
    }

    [Fact]
    public void ACustomFieldComesBackWholeOrNotAtAll()
    {
        Vector3[] field = [.. Enumerable.Range(1, 11).Select(n => new Vector3(n, 0, -n / 4f))];
        AutoSave.SaveCustomField(field);
        // Eleven points go in and ten come out: the first as zero, the eleventh dropped.
        Assert.Equal([Vector3.Zero, .. field[1..10]], AutoSave.LoadCustomFieldData());

        // Here -2.5 belongs to the tenth point alone (-10 / 4), the last one kept, yet spoiling it
        // turns all ten to zero.
        AutoSave.WriteCustomFieldData(AutoSave.ReadCustomFieldData().Replace("-2.5", "x"));
        Assert.Equal(new Vector3[10], AutoSave.LoadCustomFieldData());
    }

    [Fact]
    public void ATypedAbbreviationCannotChooseTheSquadFilesFolder()
    {
        CONTROLLER.TeamList[0] = new() { abbrevation = "/../A1" };
        SavePlayerPrefs.SavePlayerAttributes("squad", 0);
        Assert.Equal("squad\n", ProfileFiles.ReadText(".A1_squad.dat"));
    }
}
