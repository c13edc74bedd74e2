using System.Text.Json;

namespace Kingpost.Engine;

/// <summary>
/// The user's settings: whole numbers and texts by name, kept in one small file. A value that the application cannot use
/// counts as missing, so the file that is written holds only values that it can show.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    // A few settings take a few hundred bytes; a larger file is not one that this program wrote.
    private const int LargestFile = 64 << 10;

    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    private readonly Dictionary<string, object> values = [];
    private readonly DataFolder folder;
    private readonly Action<string> log;
    private readonly IReadOnlyDictionary<string, PreferenceValues>? accepted;
    private FolderTrouble? lastTrouble;

    // A file that could not be read may still be the user's, and is only replaced once the user changes a setting; the
    // defaults stored until then are kept in memory alone.
    private bool keepFile;

    /// <param name="accepted">The settings that there are, with their values; without, any whole number or text is one.</param>
    internal Preferences(DataFolder folder, Action<string> log, IReadOnlyDictionary<string, PreferenceValues>? accepted)
    {
        this.folder = folder;
        this.log = log;
        this.accepted = accepted;
        if (folder.Holds(FileName))
        {
            Load();
        }
    }

    public int? GetInt(string key) => values.GetValueOrDefault(key) as int?;

    public string? GetString(string key) => values.GetValueOrDefault(key) as string;

    /// <summary>Why the settings cannot be kept after the program ends, or null while they can.</summary>
    public FolderTrouble? Trouble => folder.Lack ?? lastTrouble;

    /// <summary>Stores the user's choice and saves at once.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The setting cannot take the value.</exception>
    public void Set(string key, int value) => Store(key, value, byUser: true);

    /// <inheritdoc cref="Set(string, int)"/>
    public void Set(string key, string value) => Store(key, value, byUser: true);

    /// <summary>
    /// Stores the value that a first start gives a missing setting, and saves at once, unless the file could not be read.
    /// </summary>
    /// <inheritdoc cref="Set(string, int)"/>
    public void SetDefault(string key, int value) => Store(key, value, byUser: false);

    /// <inheritdoc cref="SetDefault(string, int)"/>
    public void SetDefault(string key, string value) => Store(key, value, byUser: false);

    private void Store(string key, object value, bool byUser)
    {
        if (!Accepts(key, value))
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, $"{key} cannot be {value}.");
        }

        if (value.Equals(values.GetValueOrDefault(key)))
        {
            return;
        }

        values[key] = value;
        keepFile &= !byUser;
        if (keepFile)
        {
            return;
        }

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

    private bool Accepts(string key, object? value) =>
        value != null && (accepted == null || (accepted.TryGetValue(key, out var rule) && rule.Accepts(value)));

    private void Load()
    {
        try
        {
            var bytes = folder.Read(FileName, LargestFile).AsMemory();
            using var json = JsonDocument.Parse(bytes.Span.StartsWith(ByteOrderMark) ? bytes[ByteOrderMark.Length..] : bytes);
            List<string> unusable = [];
            foreach (var entry in json.RootElement.EnumerateObject())
            {
                var value = entry.Value.ValueKind switch
                {
                    JsonValueKind.Number when entry.Value.TryGetInt32(out var number) => number,
                    JsonValueKind.String => entry.Value.GetString(),
                    _ => (object?)null,
                };
                if (Accepts(entry.Name, value))
                {
                    values[entry.Name] = value!;
                }
                else
                {
                    values.Remove(entry.Name);
                    unusable.Add(entry.Name);
                }
            }

            if (unusable.Count > 0)
            {
                log($"These preferences hold values that cannot be used, so their defaults hold: {string.Join(", ", unusable)}");
            }
        }
        catch (Exception fault)
            when (DataFolder.IsRefusal(fault) || fault is InvalidDataException or JsonException or InvalidOperationException)
        {
            values.Clear();
            keepFile = true;
            log($"The preferences could not be read, so the defaults hold and the file stays until one changes: {fault.Message}");
        }
    }
}
