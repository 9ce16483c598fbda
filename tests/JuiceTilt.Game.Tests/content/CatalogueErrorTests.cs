/*
 * Boots the game on a copy of the shipped catalogues with one thing spoiled, and separates faults
 * that stop start-up from those that are only logged. Both tests take a temporary assets folder
 * from CopyCatalogues, change one file in it, build a GameHost on it and delete the folder in a
 * finally block. Rows of Faults must make the constructor throw; rows of Values must let the game
 * run on and leave an error in the log. The expected texts are parts of the game's messages, so a
 * change of wording there has to be made in these tables too.
 */
using JuiceTilt.Engine.Tests;
using System.Text.Json.Nodes;

public class CatalogueErrorTests
{
    /// <summary>
    /// Each row holds the file, the fault and a part of the expected message. The fault is a word
    /// the switch below knows, the literal new content ("[]" or "42") or an OddFiles kind. "bad
    /// colour" has no case of its own and is handled by the default branch, where a mistyped fault
    /// would end up as well.
    /// </summary>
    public static TheoryData<string, string, string> Faults => new()
    {
        { "toppings.json", "gap", "catalogue/toppings.json, entry 2: id 3 is not its position 2" },
        { "juices.json", "broken", "catalogue/juices.json: broken JSON" },
        { "backgrounds.json", "missing", "catalogue/backgrounds.json: cannot be read" },
        { "juices.json", "bad colour", "catalogue/juices.json, entry 0: \"color\" must be" },
        { "juices.json", "[]", "catalogue/juices.json: not a JSON object with a \"juiceContents\" list" },
        { "backgrounds.json", "42", "catalogue/backgrounds.json: not a JSON object" },
        { "juices.json", OddFiles.Folder, "catalogue/juices.json: cannot be read (it is a folder, not a file)" },
        { "toppings.json", OddFiles.Pipe, "catalogue/toppings.json: cannot be read (it is a named pipe, not a regular file)" },
        { "backgrounds.json", OddFiles.Random, "catalogue/backgrounds.json: cannot be read (it is a device, not a regular file)" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_faulty_catalogue_stops_start_up_with_one_error_naming_the_file_and_entry(string file, string fault, string expected)
    {
        string assets = CopyCatalogues();
        string path = Path.Combine(assets, "catalogue", file);
        switch (fault)
        {
            // Gives the entry at position 2 the id 3, so the ids run 0, 1, 3. Both spellings are
            // replaced because the file may or may not have a space after the colon, and the comma
            // in the pattern keeps an id such as 20 from matching.
            case "gap": File.WriteAllText(path, File.ReadAllText(path).Replace("\"id\": 2,", "\"id\": 3,").Replace("\"id\":2,", "\"id\":3,")); break;
            // Keeps the first 200 characters, which cuts the JSON off before its closing brackets.
            // A catalogue shorter than that would make the range itself throw.
            case "broken": File.WriteAllText(path, File.ReadAllText(path)[..200]); break;
            case "missing": File.Delete(path); break;
            case "[]" or "42": File.WriteAllText(path, fault); break;
            case OddFiles.Folder or OddFiles.Pipe or OddFiles.Random:
                // The copied file has to go first, since a folder, pipe or device link cannot be
                // made at a path that is taken.
                File.Delete(path);
                OddFiles.Make(path, fault);
                break;
            default: File.WriteAllText(path, ReplaceFirstColour(File.ReadAllText(path))); break;
        }
        try
        {
            // The exception must leave the constructor, before a single frame is run, and
            // Assert.Throws accepts exactly this type, not one derived from it.
            var e = Assert.Throws<CatalogueException>(() => OddFiles.Within(() => new GameHost(assetsDir: assets)));
            Assert.Contains(expected, e.Message);
        }
        finally
        {
            GameHost.DeleteDir(assets);
        }
    }

    /// <summary>
    /// The second column is a path of steps divided by slashes, with numbers as list positions, and
    /// the third is JSON text, so a string needs its own quotes. The two rows of bad points fail
    /// for different reasons: in one, a point has a single coordinate; in the other, there are four
    /// full points, but all lie on the line y = x and so enclose no area.
    /// </summary>
    public static TheoryData<string, string, string, string> Values => new()
    {
        { "juices.json", "juiceContents/0/color", "[1e39,0,0]", "catalogue/juices.json, entry 0: \"color\" [1e39,0,0] holds a value outside 0 to 1; white is used" },
        { "juices.json", "juiceContents/1/iconUIJuice", "\"../../../../etc/passwd\"", "catalogue/juices.json, entry 1, \"iconUIJuice\": the picture '../../../../etc/passwd' is not a name inside images/" },
        { "backgrounds.json", "backgroundContents/2/imgBg", "\"/etc/hostname\"", "catalogue/backgrounds.json, entry 2, \"imgBg\": the picture '/etc/hostname' is not a name inside images/" },
        { "toppings.json", "toppingContents/0/template/size", "[1e7,1e7]", "catalogue/toppings.json, entry 0: the template's \"size\" [1e7,1e7] is not two sides" },
        { "toppings.json", "toppingContents/3/template/points", "[[-94, 22], [-76], [93, 48]]", "catalogue/toppings.json, entry 3: the template's \"points\" are not 3 to 8 points" },
        { "toppings.json", "toppingContents/3/template/points", "[[0, 0], [50, 50], [100, 100], [-20, -20]]", "catalogue/toppings.json, entry 3: the template's \"points\" are not 3 to 8 points" },
        { "toppings.json", "toppingContents/3/template/shape", "\"star\"", "catalogue/toppings.json, entry 3: unknown shape 'star' (box, circle or polygon); a box is used" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void A_value_that_cannot_work_is_logged_naming_the_entry_and_the_game_plays_with_a_default(string file, string where, string value, string expected)
    {
        // The game runs on in this test, so it needs the shipped pictures and sounds beside the
        // copy; without them the check for "Missing picture" would mean nothing.
        string assets = CopyCatalogues(linkTheRest: true);
        string path = Path.Combine(assets, "catalogue", file);
        JsonNode root = JsonNode.Parse(File.ReadAllText(path))!;
        string[] steps = where.Split('/');
        JsonNode parent = root;
        // Walks to the parent of the last step. For "toppingContents/3/template/shape" that is the
        // template of entry 3, and the next line then sets its "shape".
        foreach (string step in steps[..^1]) parent = int.TryParse(step, out int i) ? parent[i]! : parent[step]!;
        parent[steps[^1]] = JsonNode.Parse(value);
        File.WriteAllText(path, root.ToJsonString());
        try
        {
            using var host = new GameHost(assetsDir: assets);
            host.Run(0.5);
            Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(expected, StringComparison.Ordinal));
            Assert.DoesNotContain(host.Log.Entries, e => e.Message.Contains("Missing picture", StringComparison.Ordinal));
            Assert.NotNull(DataManager.Instance!.GetAsset<Topping>());
        }
        finally
        {
            GameHost.DeleteDir(assets);
        }
    }

    /// <summary>
    /// Swaps the first colour list for one with a single number: {"color":[0.2,0.5,1]} becomes
    /// {"color":[1]}, still sound JSON but no colour. Without a "color" in the text the second
    /// search would start at -1 and throw.
    /// </summary>
    private static string ReplaceFirstColour(string json)
    {
        int at = json.IndexOf("\"color\"", StringComparison.Ordinal);
        int open = json.IndexOf('[', at);
        int close = json.IndexOf(']', open);
        return json[..open] + "[1]" + json[(close + 1)..];
    }

    /// <summary>A copy of the catalogues in a new assets folder; <paramref name="linkTheRest"/> links the shipped pictures, sounds and settings beside them.</summary>
    private static string CopyCatalogues(bool linkTheRest = false)
    {
        string assets = GameHost.NewDataDir();
        string shipped = AssetLocator.FindAssetsDir();
        Directory.CreateDirectory(assets);
        if (linkTheRest)
        {
            // The catalogue folder is left out because it must be a real copy: a write through a
            // link would change the shipped files.
            foreach (string dir in Directory.GetDirectories(shipped).Where(d => Path.GetFileName(d) != "catalogue"))
                Directory.CreateSymbolicLink(Path.Combine(assets, Path.GetFileName(dir)), dir);
        }
        string target = Path.Combine(assets, "catalogue");
        Directory.CreateDirectory(target);
        foreach (string f in Directory.GetFiles(Path.Combine(shipped, "catalogue")))
            File.Copy(f, Path.Combine(target, Path.GetFileName(f)));
        return assets;
    }
}
