using System.Text.Json;

namespace Kingpost.Engine;

/// <summary>The user's settings: whole numbers and texts by name, kept in one small file.</summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    // A few settings take a few hundred bytes; a larger file is not one that this program wrote.
    private const int LargestFile = 64 << 10;

    private readonly Dictionary<string, object> values = [];
    private readonly DataFolder folder;
    private readonly Action<string> log;
    private FolderTrouble? lastTrouble;

    internal Preferences(DataFolder folder, Action<string> log)
    {
        this.folder = folder;
        this.log = log;
        if (folder.Holds(FileName))
        {
            Load();
        }
    }

    public int? GetInt(string key) => values.GetValueOrDefault(key) as int?;

    public string? GetString(string key) => values.GetValueOrDefault(key) as string;

    /// <summary>Why the settings cannot be kept after the program ends, or null while they can.</summary>
    public FolderTrouble? Trouble => folder.Lack ?? lastTrouble;

    /// <summary>Stores a value and saves at once.</summary>
    public void Set(string key, int value) => Store(key, value);

    /// <inheritdoc cref="Set(string, int)"/>
    public void Set(string key, string value) => Store(key, value);

    private void Store(string key, object value)
    {
        if (value.Equals(values.GetValueOrDefault(key)))
        {
            return;
        }

        values[key] = value;
        try
        {
            folder.Replace(FileName, Serialised());
            lastTrouble = null;
        }
        catch (Exception fault) when (DataFolder.IsRefusal(fault))
        {
            lastTrouble = folder.TroubleOf(fault);
            log($"The preferences could not be saved: {fault.Message}");
        }
    }

    private byte[] Serialised()
    {
        using var bytes = new MemoryStream();
        using (var json = new Utf8JsonWriter(bytes, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in values)
            {
                if (value is int number)
                {
                    json.WriteNumber(key, number);
                }
                else
                {
                    json.WriteString(key, (string)value);
                }
            }

            json.WriteEndObject();
        }

        return bytes.ToArray();
    }

    private void Load()
    {
        try
        {
            using var json = JsonDocument.Parse(folder.Read(FileName, LargestFile));
            foreach (var entry in json.RootElement.EnumerateObject())
            {
                values[entry.Name] = entry.Value.ValueKind == JsonValueKind.Number
                    ? entry.Value.GetInt32()
                    : entry.Value.ToString();
            }
        }
        catch (Exception fault)
            when (DataFolder.IsRefusal(fault)
                || fault is InvalidDataException or JsonException or InvalidOperationException or FormatException)
        {
            values.Clear();
            log($"The preferences could not be read, so the defaults hold: {fault.Message}");
        }
    }
}
