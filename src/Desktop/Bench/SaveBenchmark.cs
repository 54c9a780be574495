/*
 * Times writing and reading the save file of a new game with some cash in it, in a directory the
 * caller names. Run saves first, because the loads need the file that the saves leave behind, and
 * deletes it once its size is taken.
 */
using System.Diagnostics;

namespace Funfair.Desktop.Bench;

/// <summary>One save and one load of the save file, each the median of many, and the file's size.</summary>
public static class SaveBenchmark
{
    private const int WarmUp = 20;
    private const int Samples = 200;

    public static void Run(TextWriter output, string tempDirectory)
    {
        Directory.CreateDirectory(tempDirectory);
        string path = SaveLoadManager.PathIn(tempDirectory);
        var file = new SaveFile(path, output.WriteLine);
        var data = new GameData();
        data.playerData.playerDataDic[PlayerData.CashKey] = 1234;

        double save = MedianMilliseconds(() => file.Save(data));
        double load = MedianMilliseconds(() => file.Load());
        long size = new FileInfo(path).Length;
        File.Delete(path);

        output.WriteLine(FormattableString.Invariant(
            $"save: {save:0.000} ms median, load: {load:0.000} ms median, file: {size} bytes"));
    }

    private static double MedianMilliseconds(Action step)
    {
        for (int i = 0; i < WarmUp; i++) step();
        var samples = new double[Samples];
        for (int i = 0; i < Samples; i++)
        {
            long start = Stopwatch.GetTimestamp();
            step();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(samples);
        // With 200 sorted samples the middle lies between indexes 99 and 100, so the median is
        // their mean; this needs Samples to be even.
        return (samples[Samples / 2 - 1] + samples[Samples / 2]) / 2;
    }
}
