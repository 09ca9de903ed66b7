using System.Text.Json;
using QOR.Data;
using QOR.Engine;

namespace QOR.Manager;

/// <summary>
/// Fetches the configuration document from the read-only folder and keeps it for the whole run; hands out fresh
/// records built from it by top-level key.
/// </summary>
public class LoadJsonFile : SingletonMono<LoadJsonFile>
{
    public JsonDocument? jsonData;
    public JsonDocument? JsonData_text;
    public string language = "zh-cn";

    /// <summary>The last fetch or parse error, for the loading screen to show; null while none happened.</summary>
    public string? fetchError;

    public void SetLanguage(string language) => this.language = language;

    public void InitJsonStr(string fileName, Action action)
    {
        var path = $"{language}/{fileName}.json";
        StartRoutine(GetJsonStr(fileName, path, action));
    }

    private IEnumerator<Wait> GetJsonStr(string fileName, string path, Action action)
    {
        var fetch = World.Current.Folders.FetchReadOnlyAsync(path);
        yield return Wait.ForTask(fetch);
        var result = fetch.Result;
        if (!result.Succeeded)
        {
            Fail(result.Error!);
            yield break;
        }
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(result.Text!.TrimStart('\uFEFF'));
        }
        catch (JsonException ex)
        {
            Fail($"{path}: {ex.Message}");
            yield break;
        }
        if (fileName == "qor") jsonData = document;
        else JsonData_text = document;
        action();
    }

    private void Fail(string error)
    {
        fetchError = error;
        Debug.Log(error);
    }

    /// <summary>A new record of type <typeparamref name="T"/> from the value under <paramref name="key"/>.</summary>
    public T GetObjectByKey<T>(string key) where T : class =>
        Convert<T>(Value(key), key) ?? throw new InvalidDataException($"Configuration key \"{key}\" is null.");

    /// <summary>New records from the array under <paramref name="key"/>, in document order.</summary>
    public T[] GetObjectsByKey<T>(string key) where T : class =>
        Convert<T[]>(Value(key), key) ?? throw new InvalidDataException($"Configuration key \"{key}\" is null.");

    /// <summary>
    /// How many elements the array <paramref name="member"/> of the object under <paramref name="key"/> holds, read
    /// without building them; 0 when the member is missing or null, as a record read from it would have none.
    /// </summary>
    public int GetArrayLengthByKey(string key, string member)
    {
        var value = Value(key);
        if (value.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"Configuration key \"{key}\" has the wrong shape: not an object.");
        if (!value.TryGetProperty(member, out var array) || array.ValueKind == JsonValueKind.Null) return 0;
        if (array.ValueKind != JsonValueKind.Array) throw new InvalidDataException($"Configuration key \"{key}\" has the wrong shape: \"{member}\" is not an array.");
        return array.GetArrayLength();
    }

    public string GetStrByKey(string key)
    {
        if (JsonData_text == null || !JsonData_text.RootElement.TryGetProperty(key, out var value)) return "";
        return value.ToString();
    }

    private JsonElement Value(string key)
    {
        if (jsonData == null) throw new InvalidOperationException("The configuration document has not been fetched.");
        if (jsonData.RootElement.ValueKind != JsonValueKind.Object || !jsonData.RootElement.TryGetProperty(key, out var value))
            throw new KeyNotFoundException($"Configuration key \"{key}\" not found.");
        return value;
    }

    private static T? Convert<T>(JsonElement value, string key)
    {
        try
        {
            return value.Deserialize<T>(StoreJson.Options);
        }
        catch (JsonException ex)
        {
            throw new InvalidDataException($"Configuration key \"{key}\" has the wrong shape: {ex.Message}", ex);
        }
    }
}
