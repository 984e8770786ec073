/*
 * Holds two static flags for hosted play, both false at first.
 */
namespace Tarlons.Game;

public static partial class EsportsController
{
    public static bool IsEsportsMode;
    public static bool TrainingHostSet;
}
