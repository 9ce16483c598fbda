/*
 * Turns JSON lists into the game's content objects, one public load method per list. Each method
 * hands Read a file, the list's name and a callback; Read parses the file and runs the callback
 * once per entry in list order, and the callback reads members through small helpers and appends
 * to a list owned by the load method. The text passed along as "at" ("file, entry 2") lets a
 * helper say where it failed. Faults in structure throw and end the load at the first one, while a
 * bad picture name or an out-of-range colour is logged and replaced.
 */
using System.Text.Json;

/// <summary>
/// Reads the juice, topping and background catalogues from assets/catalogue/*.json and resolves
/// their pictures (ids must equal positions), and the declared remote settings from
/// assets/config/remote-settings.json. Any problem is a <see cref="CatalogueException"/>
/// naming the file and the entry, because the game cannot start without its content.
/// </summary>
public sealed class CatalogueLoader
{
    private readonly Runtime _runtime;

    public CatalogueLoader(Runtime runtime)
    {
        _runtime = runtime;
    }

    public Juice LoadJuices()
    {
        var juice = new Juice();
        // Juices carry no id to check; an entry is identified by its type. A type name the enum
        // lacks makes Enum.Parse throw ArgumentException, which Read rethrows with the entry's
        // place.
        Read("catalogue/juices.json", "juiceContents", (e, at) => juice.juiceContents.Add(new JuiceContent
        {
            type = Enum.Parse<JuiceType>(Text(e, "type", at)),
            name = Text(e, "name", at),
            iconUIJuice = Picture(e, "iconUIJuice", at),
            juiceBG = Picture(e, "juiceBG", at),
            juiceEmoji = Picture(e, "juiceEmoji", at),
            color = ColorOf(e, "color", at),
        }));
        return juice;
    }

    public Topping LoadToppings()
    {
        var topping = new Topping();
        Read("catalogue/toppings.json", "toppingContents", (e, at) =>
        {
            // The count before adding equals this entry's position. Checking it first also stops a
            // misnumbered entry before Build creates a template object named after the id.
            int id = Id(e, at, topping.toppingContents.Count);
            topping.toppingContents.Add(new ToppingContent
            {
                id = id,
                name = Text(e, "name", at),
                iconTopping = Picture(e, "iconTopping", at),
                sprTopping = Picture(e, "sprTopping", at),
                template = ToppingTemplates.Build(this, _runtime, id, Member(e, "template", at), at),
                isLock = Member(e, "isLock", at).GetBoolean(),
            });
        });
        return topping;
    }

    public Background LoadBackgrounds()
    {
        var background = new Background();
        Read("catalogue/backgrounds.json", "backgroundContents", (e, at) =>
        {
            int id = Id(e, at, background.backgroundContents.Count);
            // An empty "imgBg" is allowed and gives a null picture. Going through Picture instead
            // would log an error and show the missing sprite.
            string picture = Text(e, "imgBg", at);
            background.backgroundContents.Add(new BackgroundContent
            {
                id = id,
                name = Text(e, "name", at),
                iconUI = Picture(e, "iconUI", at),
                imgBg = picture.Length == 0 ? null : PictureNamed(picture, $"{at}, \"imgBg\""),
                isLock = Member(e, "isLock", at).GetBoolean(),
            });
        });
        return background;
    }

    /// <summary>
    /// The callback must copy what it needs out of the element before returning: elements belong to
    /// the document, which is disposed when the loop ends.
    /// </summary>
    private void Read(string file, string listName, Action<JsonElement, string> readEntry)
    {
        string path = _runtime.Assets.PathOf(file);
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(SizedFile.ReadAllText(path, SizedFile.CatalogueLimit));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new CatalogueException($"{file}: cannot be read ({e.Message})");
        }
        catch (JsonException e)
        {
            // JsonException counts lines from zero, so one is added to match what an editor shows.
            throw new CatalogueException($"{file}: broken JSON at line {e.LineNumber + 1} ({e.Message})");
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new CatalogueException($"{file}: not a JSON object with a \"{listName}\" list");
            if (!doc.RootElement.TryGetProperty(listName, out JsonElement list) || list.ValueKind != JsonValueKind.Array)
                throw new CatalogueException($"{file}: no \"{listName}\" list");
            int index = 0;
            foreach (JsonElement entry in list.EnumerateArray())
            {
                string at = $"{file}, entry {index}";
                try
                {
                    readEntry(entry, at);
                }
                catch (Exception e) when (e is InvalidOperationException or FormatException or ArgumentException or KeyNotFoundException)
                {
                    // These are what the JSON getters and Enum.Parse throw for a wrong kind,
                    // number format or name. A CatalogueException from a helper is not in the
                    // filter, so it passes through without its place being prefixed twice.
                    throw new CatalogueException($"{at}: {e.Message}");
                }
                index++;
            }
            if (index == 0) throw new CatalogueException($"{file}: the \"{listName}\" list is empty");
        }
    }

    /// <summary>The remote settings the game declares, with their types and defaults (config/remote-settings.json).</summary>
    public RemoteVariableInfoSO LoadRemoteSettings()
    {
        var infos = new List<RemoteVariableInfo>();
        Read("config/remote-settings.json", "remoteVariableInfos", (e, at) =>
        {
            var info = new RemoteVariableInfo
            {
                Type = Enum.Parse<EnumRemoteVarible>(Text(e, "type", at)),
                TypeVariable = Enum.Parse<EnumVariable>(Text(e, "typeVariable", at)),
            };
            info.Name = info.Type.ToString();
            // Thrown as FormatException so that Read puts the file and entry in front of the
            // message.
            if (infos.Any(i => i.Type == info.Type)) throw new FormatException($"{info.Type} is listed twice");
            JsonElement d = Member(e, "default", at);
            // The declared type picks both the getter and the field, so a default of another kind
            // fails the load: 1.5 for a LongValue makes GetInt64 throw. A null default for a
            // StringValue becomes "".
            switch (info.TypeVariable)
            {
                case EnumVariable.BooleanValue: info.DefaultValueBoolean = d.GetBoolean(); break;
                case EnumVariable.DoubleValue: info.DefaultValueDouble = d.GetDouble(); break;
                case EnumVariable.LongValue: info.DefaultValueLong = d.GetInt64(); break;
                case EnumVariable.StringValue: info.DefaultValueString = d.GetString() ?? ""; break;
            }
            infos.Add(info);
        });
        return new RemoteVariableInfoSO { _remoteVariableInfos = [.. infos] };
    }

    /// <summary>The texts of the daily notifications (config/notification-texts.json).</summary>
    public NotificationConfig LoadNotificationTexts()
    {
        var texts = new List<NotiContent>();
        // The key is spelled "Tittle" in the lookup, so the JSON must use the same spelling or the
        // load stops at its first entry.
        Read("config/notification-texts.json", "notiContents", (e, at) => texts.Add(new NotiContent(Text(e, "Tittle", at), Text(e, "Des", at))));
        return new NotificationConfig { _notiContents = [.. texts] };
    }

    /// <summary>
    /// Only an absent member is refused here; one present as JSON null is returned, and the
    /// caller's getter decides what to do with it.
    /// </summary>
    private static JsonElement Member(JsonElement e, string name, string at) =>
        e.TryGetProperty(name, out JsonElement v) ? v : throw new CatalogueException($"{at}: no \"{name}\"");

    /// <summary>
    /// "Is empty" in the message means JSON null. The text "" is returned as it is, which
    /// LoadBackgrounds relies on.
    /// </summary>
    private static string Text(JsonElement e, string name, string at) =>
        Member(e, name, at).GetString() ?? throw new CatalogueException($"{at}: \"{name}\" is empty");

    /// <summary>
    /// With two entries already added, the next must have id 2; a 3 or a repeated 1 throws.
    /// </summary>
    private static int Id(JsonElement e, string at, int position)
    {
        int id = Member(e, "id", at).GetInt32();
        if (id != position) throw new CatalogueException($"{at}: id {id} is not its position {position}; ids must run 0, 1, 2, ... with no gap");
        return id;
    }

    private Sprite Picture(JsonElement e, string name, string at) => PictureNamed(Text(e, name, at), $"{at}, \"{name}\"");

    /// <summary>The picture images/NAME.png; a name that leads out of the images folder is refused and shown as missing.</summary>
    internal Sprite PictureNamed(string picture, string at)
    {
        // The trailing separator makes the prefix test stop at the folder's own name:
        // "../images2/a" resolves beside the folder and fails, while "ui/lock" resolves below it
        // and passes.
        string images = Path.GetFullPath(_runtime.Assets.PathOf("images")) + Path.DirectorySeparatorChar;
        if (picture.Length > 0 && Path.GetFullPath(Path.Combine(images, picture + ".png")).StartsWith(images, StringComparison.Ordinal))
            return _runtime.Assets.Sprite(picture);
        _runtime.Log.Error("{0}: the picture '{1}' is not a name inside images/; it is shown as missing", at, picture);
        return AssetStore.MissingSprite(picture);
    }

    private Color ColorOf(JsonElement e, string name, string at)
    {
        JsonElement c = Member(e, name, at);
        if (c.ValueKind != JsonValueKind.Array || c.GetArrayLength() is not (3 or 4))
            throw new CatalogueException($"{at}: \"{name}\" must be [r, g, b] or [r, g, b, a]");
        float[] v = c.EnumerateArray().Select(static x => (float)x.GetDouble()).ToArray();
        // Written as a negation so that NaN, which fails both comparisons, would also count as
        // outside.
        if (v.Any(static x => !(x >= 0f && x <= 1f)))
        {
            _runtime.Log.Error("{0}: \"{1}\" {2} holds a value outside 0 to 1; white is used", at, name, c.GetRawText());
            return Color.White;
        }
        // Alpha is optional: [1, 0.5, 0] becomes opaque. [255, 128, 0] never gets here, as its
        // range sends it to white above.
        return new Color(v[0], v[1], v[2], v.Length == 4 ? v[3] : 1f);
    }
}
