using System.Text;

namespace Fizzmoth.Game.Foundation;

/// <summary>The name under which a picture is cached. It never holds a slash, whatever the address was.</summary>
static class PictureFileName
{
    const string Reserved = "@&;:<>=?\"'/\\!#%+$,{}|^[]`";

    public static string Of(string url)
    {
        try
        {
            var uri = new Uri(url, UriKind.Absolute);
            return Escape(uri.Authority + uri.AbsolutePath);
        }
        catch (UriFormatException exception)
        {
            QuibLog.Error("Invalid Url: " + exception.Message);
            return Escape(url);
        }
    }

    static string Escape(string text) => string.Concat(Encoding.UTF8.GetBytes(text).Select(code => (char)code switch
    {
        ' ' => "+",
        var plain and > ' ' and <= '~' when !Reserved.Contains(plain) => plain.ToString(),
        _ => $"%{code:x2}",
    }));
}
