/*
 * Answers a request below the prefix with a file's bytes, from the server's folder first and the
 * shipped content second, so a published file overrides the shipped one of its name.
 */
namespace Fizzmoth.Sandbox.Server;

/// <summary>The maker's file server: whatever was put into its folder, and otherwise the files of content/server/.</summary>
sealed class DataServer(string folder)
{
    public const string Prefix = "/data/";

    const string LevelTable = "fizzmoth/gameconfig/GameLevelsConfig.csv";

    public WebResponse Answer(WebRequest request)
    {
        string name = new Uri(request.Url).AbsolutePath[Prefix.Length..];
        // An empty part or one that starts with a dot fails, so "a//b" and ".hidden" get 400
        // before any path is built.
        if (!name.Split('/').All(IsPlainName))
        {
            return SandboxServer.Refusal(400, "Not a file name");
        }

        string published = Path.Combine(folder, name);
        string shipped = name == LevelTable ? "MapData/GameLevelsConfig" : $"server/{name}";
        byte[]? bytes = File.Exists(published) ? File.ReadAllBytes(published) : Content.Exists(shipped) ? Content.ReadBytes(shipped) : null;
        return bytes is null
            ? SandboxServer.Refusal(404, "No such file")
            : new WebResponse(200, bytes, name.EndsWith(".png", StringComparison.Ordinal) ? "image/png" : "text/plain; charset=utf-8");
    }

    static bool IsPlainName(string part) => part is [not '.', ..] && part.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '_');
}
