/*
 * Loads the web API's address, game id and key from a settings file on first use and serves them
 * through static accessors. The getters of the id and key pass through CheckData, which warns when
 * either is empty; the setters change the one loaded object, so later reads see the new values.
 */
namespace Fizzmoth.Game.Backend;

/// <summary>Where the backend's web API is, and who this game is to it.</summary>
public sealed class QuibasAPISetting
{
    const string settingAssetName = "QuibasAPISetting";
    const string validationWarning = "Quibas: Please set all data in Windows-> Quibas API -> Setting";

    static bool credentialsWarning;

    /// <summary>Ends in a slash.</summary>
    public string address = "";

    public string gameId = "";
    public string apiKey = "";
    public bool isLoggingEnabled;
    public bool isTest;

    public static QuibasAPISetting Instance => field ??= SettingsFile.Load<QuibasAPISetting>(settingAssetName);

    public static string getGameId() => CheckData().gameId;

    public static string getAPIKey() => CheckData().apiKey;

    public static bool isLogging() => Instance.isLoggingEnabled;

    public static bool isTesting() => Instance.isTest;

    public static void SetGameId(string id) => Instance.gameId = id;

    public static void SetAPIKey(string key) => Instance.apiKey = key;

    public static void enableLogging(bool enabled) => Instance.isLoggingEnabled = enabled;

    public static void enableTesting(bool enabled) => Instance.isTest = enabled;

    public static void resetSettings() => Instance.gameId = Instance.apiKey = "";

    static QuibasAPISetting CheckData()
    {
        // Warns once per run and still returns the settings, so callers can receive an empty id or
        // key.
        if (!credentialsWarning && (Instance.gameId.Length == 0 || Instance.apiKey.Length == 0))
        {
            credentialsWarning = true;
            Log.Write(validationWarning);
        }

        return Instance;
    }
}
