namespace Orvenne.JkGUI;

/// <summary>UI objects made from a template or a resource path, and the smooth interpolation (the one of <see cref="ObjectUtility"/>).</summary>
public static class UiObject
{
    /// <summary>A copy of the template at the origin, unrotated; its component T (null when it has none).</summary>
    public static T? Create<T>(SceneObject template, SceneGraph scene) where T : class => ObjectUtility.Create<T>(template, scene);

    /// <summary>As above for the template registered under a resource path (null when none is).</summary>
    public static T? Create<T>(string path, SceneGraph scene) where T : class => ObjectUtility.Create<T>(path, scene);

    public static Vector3 EaseInOut(Vector3 start, Vector3 end, float count, float time) => ObjectUtility.EaseInOut(start, end, count, time);
}

/// <summary>Numbers in full-width digits.</summary>
public static class UiObjectUtility
{
    /// <summary>The number in full-width digits; a negative one starts with the ASCII minus.</summary>
    public static string Em(int num) => Em(num.ToString(System.Globalization.CultureInfo.InvariantCulture), num < 0);

    /// <summary>A decimal text in full-width digits; with <paramref name="minus"/> its first character is skipped and an ASCII minus written first.</summary>
    public static string Em(string digits, bool minus)
    {
        var sb = new System.Text.StringBuilder(digits.Length);
        if (minus) sb.Append('-');
        for (int i = minus ? 1 : 0; i < digits.Length; i++)
        {
            char c = digits[i];
            sb.Append(c is >= '0' and <= '9' ? (char)('０' + (c - '0')) : c);
        }
        return sb.ToString();
    }
}
