using System.Globalization;
using Impasto.Engine.Rendering;
using Impasto.Game.Content.Fonts;

// Writes, for each script, the hex code points its font must hold (one per line) into the folder given,
// as latin.txt, sc.txt and tc.txt: the characters of the compiled text tables, so no line is missed.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: font-text OUTPUT_FOLDER");
    return 2;
}
Directory.CreateDirectory(args[0]);
foreach (var (script, file) in new[] { (FontScript.Latin, "latin.txt"), (FontScript.SimplifiedChinese, "sc.txt"), (FontScript.TraditionalChinese, "tc.txt") })
{
    var codepoints = FontTexts.Codepoints(script);
    File.WriteAllLines(Path.Combine(args[0], file), codepoints.Select(c => c.ToString("X4", CultureInfo.InvariantCulture)));
    Console.WriteLine($"font-text: {script}: {codepoints.Length} characters");
}
return 0;
