namespace Tarlons.Game;

/// <summary>What a player is training: the skill, the level, and how many of its steps are done.</summary>
public sealed class StepGauge
{
    public readonly Box View;

    private readonly Picture skillIcon = Picture(null, 44);
    private readonly Label skillLevelTxt = Label("", 20).Font(Face.Condensed).Grow();
    private readonly Label skillNodesTxt = Label("", 16).Tint(Palette.Muted);
    private readonly Picture nodeFiller = Meter(Palette.Sky, 8);

    public StepGauge() =>
        View = Row(skillIcon, Column(Row(skillLevelTxt, skillNodesTxt).Gap(4), nodeFiller).Gap(2).Grow()).Gap(Unit);

    /// <param name="trainingLevel">Counted from 1.</param>
    public void Show(int trainingType, string levelWord, int trainingLevel, int trainingNode)
    {
        var trainingMaxNode = SkillTreeConstants.nodesCount[trainingLevel - 1];
        skillIcon.Texture = TrainingManager.GetTrainingType(trainingType);
        skillLevelTxt.Text = $"{levelWord} {trainingLevel}";
        skillNodesTxt.Text = $"{trainingNode}/{trainingMaxNode}";
        nodeFiller.Fill = (float)trainingNode / trainingMaxNode;
    }
}
