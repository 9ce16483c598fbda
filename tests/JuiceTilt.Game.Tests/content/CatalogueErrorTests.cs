public class CatalogueErrorTests
{
    public static TheoryData<string, string, string> Faults => new()
    {
        { "toppings.json", "gap", "catalogue/toppings.json, entry 2: id 3 is not its position 2" },
        { "juices.json", "broken", "catalogue/juices.json: broken JSON" },
        { "backgrounds.json", "missing", "catalogue/backgrounds.json: cannot be read" },
        { "juices.json", "bad colour", "catalogue/juices.json, entry 0: \"color\" must be" },
        { "juices.json", "[]", "catalogue/juices.json: not a JSON object with a \"juiceContents\" list" },
        { "backgrounds.json", "42", "catalogue/backgrounds.json: not a JSON object" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_faulty_catalogue_stops_start_up_with_one_error_naming_the_file_and_entry(string file, string fault, string expected)
    {
        string assets = CopyCatalogues();
        string path = Path.Combine(assets, "catalogue", file);
        switch (fault)
        {
            case "gap": File.WriteAllText(path, File.ReadAllText(path).Replace("\"id\": 2,", "\"id\": 3,").Replace("\"id\":2,", "\"id\":3,")); break;
            case "broken": File.WriteAllText(path, File.ReadAllText(path)[..200]); break;
            case "missing": File.Delete(path); break;
            case "[]" or "42": File.WriteAllText(path, fault); break;
            default: File.WriteAllText(path, ReplaceFirstColour(File.ReadAllText(path))); break;
        }
        try
        {
            var e = Assert.Throws<CatalogueException>(() => new GameHost(assetsDir: assets));
            Assert.Contains(expected, e.Message);
        }
        finally
        {
            GameHost.DeleteDir(assets);
        }
    }

    private static string ReplaceFirstColour(string json)
    {
        int at = json.IndexOf("\"color\"", StringComparison.Ordinal);
        int open = json.IndexOf('[', at);
        int close = json.IndexOf(']', open);
        return json[..open] + "[1]" + json[(close + 1)..];
    }

    private static string CopyCatalogues()
    {
        string assets = GameHost.NewDataDir();
        string target = Path.Combine(assets, "catalogue");
        Directory.CreateDirectory(target);
        foreach (string f in Directory.GetFiles(Path.Combine(AssetLocator.FindAssetsDir(), "catalogue")))
            File.Copy(f, Path.Combine(target, Path.GetFileName(f)));
        return assets;
    }
}
