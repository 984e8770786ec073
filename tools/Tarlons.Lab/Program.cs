/*
 * Hands the arguments to one of six verbs and exits with the code that verb returns.
 */
using System.CommandLine;
using Tarlons.Lab;

var lab = new RootCommand("Plays QTX Tarlons on simulated devices. Exits with 0 only when all held.")
{
    ScenarioVerb.Command(),
    SoakVerb.Command(),
    GalleryVerb.Command(),
    BenchVerb.Command(),
    OpponentVerb.Command(),
    EchoVerb.Command(),
};
return lab.Parse(args).Invoke();
