using Orvenne.Engine.Resources;
using Orvenne.App;

namespace Orvenne.Platform;

/// <summary>
/// Reads raw-byte resources by name into one shared 409,600-byte buffer, from the data package that
/// lists the name (in the package folder) or from the built-in resources. A missing resource reads as
/// 0 bytes; failures are kept as text in <see cref="err_msg"/>.
/// </summary>
public static class sysFile
{
    public const int BuffSize = 409600;

    /// <summary>The shared read buffer; valid only until the next read.</summary>
    public static readonly byte[] buff = new byte[BuffSize];

    /// <summary>The name <see cref="fread_buff"/> last read (the variant it found), "" when it found none.</summary>
    public static string fread_name = "";

    /// <summary>Text of the last read or write failure; never cleared.</summary>
    public static string err_msg = "";

    /// <summary>
    /// The game's one resource lookup: built-in resources, scripts, character tables and text fillings
    /// (the start-up code hands in the engine's store, which follows --content-dir).
    /// </summary>
    public static ResourceStore Resources
    {
        get => GameFiles.Resources;
        set => GameFiles.Resources = value;
    }

    /// <summary>Finds the package that lists a name; the core object answers, none without one.</summary>
    public static Func<string, string?> PackageOf { get; set; } =
        name => Glb.Wk.game_system?.get_data_bundle_name(name);

    /// <summary>Finds the best variant of <paramref name="name"/> and reads it into <see cref="buff"/>; length gets the count (0: none).</summary>
    public static byte[] fread_buff(string name, ref int length, bool japan, int res_mode)
    {
        Span<string?> cand = [name, null, null, null];
        if (!japan && name.Contains("set1", StringComparison.Ordinal))
        {
            cand[1] = "e" + name;
            if (res_mode != 0)
            {
                cand[2] = "og2_" + name;
                cand[3] = "e" + "og2_" + name;
            }
        }
        else if (res_mode != 0)
        {
            cand[1] = "og2_" + name;
        }
        length = 0;
        fread_name = "";
        for (int i = 3; i >= 0; i--)
        {
            if (cand[i] == null) continue;
            length = fread_core(Plain(cand[i]!));
            if (length <= 0) continue;
            fread_name = Plain(cand[i]!);
            break;
        }
        ModelSlots.res_unload_req_flg = 1;
        return buff;
    }

    /// <summary>Reads one resource into <see cref="buff"/>; its byte count, 0 when missing or on error.</summary>
    public static int fread_core(string fname)
    {
        int n = ReadInto(fname, buff);
        if (n > buff.Length)
        {
            err_msg = $"resource {fname}: {n} bytes do not fit the {buff.Length}-byte read buffer";
            EngineLog.Warn(err_msg);
            return 0;
        }
        return Math.Max(n, 0);
    }

    /// <summary>The whole resource as a new array, or null.</summary>
    public static byte[]? fread(string name) => LoadBytes(BaseName(name));

    /// <summary>Copies the whole resource into buffer from index 0; the count (0 when missing or too large).</summary>
    public static int fread(string name, byte[] buffer) => fread(name, buffer, 0, buffer.Length);

    /// <summary>Copies up to size bytes of the resource into buffer from start; the count.</summary>
    public static int fread(string name, byte[] buffer, int start, int size)
    {
        byte[]? data = LoadBytes(BaseName(name));
        if (data == null) return 0;
        if (start < 0 || start > buffer.Length)
        {
            err_msg = $"resource {name}: start {start} outside the buffer";
            return 0;
        }
        int n = Math.Min(Math.Min(size, data.Length), buffer.Length - start);
        Array.Copy(data, 0, buffer, start, n);
        return n;
    }

    /// <summary>
    /// The bytes of a resource: from the package that lists it when that package holds it, otherwise
    /// from the built-in resources. Null when neither has it.
    /// </summary>
    public static byte[]? LoadBytes(string fname)
    {
        using (DataPackage? pkg = PackageHolding(fname))
            if (pkg != null)
            {
                byte[]? b = pkg.Read(fname);
                if (b != null) return b;
                err_msg = $"package {pkg.PackageName}: entry {fname} unreadable";
            }
        return Resources.BuiltinExists(fname) ? Resources.LoadBuiltin(fname) : null;
    }

    /// <summary>
    /// Reads a resource found as <see cref="LoadBytes"/> finds it into the start of <paramref name="buffer"/>,
    /// without a new array: its length (nothing read when that is over buffer.Length), -1 when neither the
    /// package nor the built-in resources have it.
    /// </summary>
    public static int ReadInto(string fname, byte[] buffer)
    {
        using (DataPackage? pkg = PackageHolding(fname))
            if (pkg != null)
            {
                int length = pkg.LengthOf(fname);
                if (length > buffer.Length) return length;
                int n = pkg.ReadInto(fname, buffer);
                if (n >= 0) return n;
                err_msg = $"package {pkg.PackageName}: entry {fname} unreadable";
            }
        return Resources.BuiltinExists(fname) ? Resources.ReadBuiltinInto(fname, buffer) : -1;
    }

    // The package that lists a resource, opened, when it holds it; null otherwise (a missing or damaged package is told once).
    private static DataPackage? PackageHolding(string fname)
    {
        string? path = PackageOf(fname);
        if (path == null) return null;
        DataPackage? pkg = File.Exists(path) ? DataPackage.Open(path) : null;
        if (pkg == null)
        {
            err_msg = $"package {Path.GetFileName(path)} missing or damaged";
            EngineLog.WarnOnce(err_msg + "; using the built-in resources");
            return null;
        }
        if (pkg.Contains(fname)) return pkg;
        pkg.Dispose();
        return null;
    }

    // The name without a folder and without an extension.
    private static string Plain(string name)
    {
        int slash = name.LastIndexOf('/');
        string n = slash >= 0 ? name[(slash + 1)..] : name;
        int dot = n.IndexOf('.');
        return dot > 0 ? n[..dot] : n;
    }

    // The fread overloads look up the part before the first ".".
    private static string BaseName(string name)
    {
        int dot = name.IndexOf('.');
        return dot > 0 ? name[..dot] : name;
    }

    /// <summary>Writes size bytes as a file in the private storage folder (".bmp" added when the name has no "."); 0, or -1 on failure.</summary>
    public static int fwrite(string fname, byte[] buffer, int size)
    {
        string name = fname.Contains('.') ? fname : fname + ".bmp";
        if (!Engine.Storage.StorageFolder.IsValidName(name))
        {
            err_msg = $"file name refused: {fname}";
            return -1;
        }
        return CHK_GSYS.Storage.WriteAtomic(name, buffer.AsSpan(0, Math.Clamp(size, 0, buffer.Length))) ? 0 : -1;
    }
}
