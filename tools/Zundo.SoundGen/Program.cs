/*
 * Renders each recipe in the catalogue to a WAV file under assets/sounds and prints a line of
 * levels for it. Each track is built, faded if it is an effect, normalized, measured and encoded,
 * in that order. The exit code is 1 when no repository folder is found, 2 when a measured track
 * clipped, and 0 otherwise.
 */
using System.Globalization;
using Zundo.SoundGen;
using Zundo.SoundGen.Output;

// Every sound peaks here: loud enough, with headroom for the mixer when several play at once.
const double PeakLevel = 0.7079457843841379; // -3 dBFS

string? root = args.Length > 0 ? Path.GetFullPath(args[0]) : FindRepositoryRoot();
if (root == null)
{
    Console.Error.WriteLine("Zundo.slnx not found above the working folder; pass the repository folder as the argument.");
    return 1;
}
var folder = Path.Combine(root, "assets", "sounds");
Directory.CreateDirectory(folder);

var culture = CultureInfo.InvariantCulture;
Console.WriteLine(string.Format(culture, "{0,-20} {1,8} {2,7} {3,10} {4,9}", "sound", "seconds", "rate", "peak dBFS", "RMS dBFS"));
long totalBytes = 0;
bool clipped = false;
foreach (var recipe in SoundCatalogue.All)
{
    var track = recipe.Build();
    // Music is left unfaded because silence at its end would break the loop seam.
    if (!recipe.IsMusic)
    {
        // Whatever still rings at the end (echo tails) is brought down rather than cut.
        track.FadeOut(0.02);
    }
    // Follows the fade so that the peak is that of the final samples; a silent track is left as it
    // is.
    track.NormalizePeak(PeakLevel);
    var levels = Levels.Of(track.Samples);
    clipped |= levels.Clipped;
    var bytes = WavWriter.Encode(track.Samples, track.SampleRate);
    File.WriteAllBytes(Path.Combine(folder, recipe.Name + ".wav"), bytes);
    totalBytes += bytes.Length;
    Console.WriteLine(string.Format(culture, "{0,-20} {1,8:0.000} {2,7} {3,10:0.0} {4,9:0.0}", recipe.Name, track.Seconds, track.SampleRate, levels.PeakDb, levels.RmsDb));
}
Console.WriteLine(string.Format(culture, "{0} files, {1:0.0} MB in {2}", SoundCatalogue.All.Count, totalBytes / 1e6, folder));
return clipped ? 2 : 0;

static string? FindRepositoryRoot()
{
    // The working folder and its parents are tried before the program's own folder, so the
    // checkout the tool is run from wins.
    foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Zundo.slnx")))
            {
                return dir.FullName;
            }
        }
    }
    return null;
}
