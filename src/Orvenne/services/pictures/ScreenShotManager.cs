using Orvenne.Engine.Imaging;

namespace Orvenne.Services;

/// <summary>
/// Screenshots: a picture of the whole rendered screen stored as a PNG through a picture repository (the
/// picture store of the player's Pictures folder, "Orvenne/", or the data folder's "screenshots" when the system names none),
/// and the list of the pictures found there. One capture at a time; a capture that fails never blocks the
/// next (the busy state is cleared whatever happens).
/// </summary>
public sealed class ScreenShotManager : Component
{
    public const string ProjectName = "Orvenne";
    public const int CaptureFinishFrames = 60;

    public int share_offset;
    public bool nowCaptureFlag, onCaptureFlag, share_resume_changed, title_back_flag;
    public int captureFinishCount;
    public string folderName = "";
    public IPhotoRepository repository = null!;
    public List<string?> fileNameList = new();

    /// <summary>The file of the last picture stored, or null when the last capture failed.</summary>
    public string? LastSaved { get; private set; }

    /// <summary>Where the time of a capture comes from (the local clock; tests hand in their own).</summary>
    public Func<DateTime> Now { get; set; } = () => gameSystem.clock.LocalNow;

    /// <summary>Takes the frame to store; by default the engine's finished frame.</summary>
    public Func<RgbaImage?>? Capture { get; set; }

    /// <summary>The manager made for the game's F9 key (null until the first capture).</summary>
    public static ScreenShotManager? Instance { get; private set; }

    /// <summary>Makes the manager on an object named "ScreenShotManager" with the repository (by default the pictures folder) and lists what it finds.</summary>
    public static ScreenShotManager Create(SceneGraph scene, string projectName, IPhotoRepository? repository = null)
    {
        var m = scene.Create("ScreenShotManager").AddComponent(new ScreenShotManager());
        m.folderName = projectName;
        m.fileNameList = new List<string?>();
        m.repository = repository ?? DefaultRepository(projectName);
        m.LoadScreenShot();
        return m;
    }

    /// <summary>
    /// Where pictures go: the Pictures folder's picture store (folder <paramref name="projectName"/>, where the
    /// player's viewers find them), or, on a system that names no Pictures folder, the data folder's "screenshots".
    /// </summary>
    public static IPhotoRepository DefaultRepository(string projectName)
    {
        string? pictures = gameSystem.Host.PicturesFolder;
        return !string.IsNullOrEmpty(pictures) ? new MediaPhotoRepository(pictures, projectName)
            : new PhotoRepository(Path.Combine(CHK_GSYS.Storage.Root, "screenshots"));
    }

    /// <summary>Where the picture store holds the picture of that display name (the path of its file), or null.</summary>
    public static string? GetImageUri(string fileName) =>
        Instance?.repository is MediaPhotoRepository m ? m.GetImageUri(fileName) : null;

    /// <summary>The manager of the game's F9 key, made on first use.</summary>
    public static ScreenShotManager ForGame(SceneGraph scene)
    {
        if (Instance == null || Instance.IsDestroyed) Instance = Create(scene, ProjectName);
        return Instance;
    }

    public List<string?> Path_ => fileNameList;

    public void LoadScreenShot()
    {
        fileNameList = repository.FindAll().Cast<string?>().ToList();
        share_offset = fileNameList.Count;
    }

    public void OnScreenShot() => StartRoutine(OnScreenShotCore());

    /// <summary>The picture's name: the project name and the local time to the millisecond.</summary>
    public string PictureName(DateTime at) => string.Format("{0}{1}", folderName, at.ToString("yyyyMMddHHmmssfff", System.Globalization.CultureInfo.InvariantCulture));

    private IEnumerator<object?> OnScreenShotCore()
    {
        if (nowCaptureFlag) yield break;
        title_back_flag = false;
        nowCaptureFlag = true;
        bool stored = false;
        try
        {
            yield return null;
            yield return Wait.EndOfFrame;
            string name = PictureName(Now());
            RgbaImage? picture = CaptureScreen();
            if (picture != null)
            {
                IsBusy = true;
                string? failure = null;
                yield return Guarded(repository.Save(picture, name), e => failure = e.Message);
                if (failure != null) EngineLog.Warn($"screenshot: {failure}");
                stored = failure == null && (repository is not PhotoRepository p || p.LastError == null);
                LastSaved = !stored ? null : repository is MediaPhotoRepository media
                    ? media.GetImageUri(MediaPhotoRepository.DisplayName(name)) ?? MediaPhotoRepository.DisplayName(name)
                    : repository.GetFilePath(name);
                fileNameList = repository.FindAll().Cast<string?>().ToList();
                IsBusy = false;
                Announce(stored);
                yield return Wait.Seconds(1);
            }
            else Announce(false);
        }
        finally
        {
            nowCaptureFlag = false;
            IsBusy = false;
        }
        if (!title_back_flag && stored)
        {
            captureFinishCount = CaptureFinishFrames;
            onCaptureFlag = true;
        }
    }

    // Runs a repository's routine; a failure it throws (a folder that refuses the write) ends it and is handed on.
    private static IEnumerator<object?> Guarded(IEnumerator<object?> inner, Action<Exception> failed)
    {
        while (true)
        {
            object? step;
            try
            {
                if (!inner.MoveNext()) yield break;
                step = inner.Current;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
            {
                failed(e);
                yield break;
            }
            yield return step;
        }
    }

    /// <summary>True while a picture is being stored (the game draws a small spinner).</summary>
    public bool IsBusy { get; private set; }

    private void Announce(bool stored)
    {
        var g = Glb.Wk.game_system;
        if (g == null) return;
        g.notify_req(Notices.Get("screenshot.title"),
            stored ? string.Format(Notices.Get("screenshot.saved"), LastSaved) : Notices.Get("screenshot.failed"), 0);
    }

    /// <summary>The frame as shown (its own alpha made opaque), or null when it cannot be read.</summary>
    public RgbaImage? CaptureScreen()
    {
        try
        {
            if (Capture != null) return Capture();
            return Engine is { } e ? GameEngine.Opaque(e.Graphics.CaptureScreen()) : null;
        }
        catch (Exception e) when (e is InvalidOperationException or IOException or OutOfMemoryException)
        {
            EngineLog.Warn($"screenshot: the frame could not be read ({e.Message})");
            return null;
        }
    }

    /// <summary>The stored picture decoded, or null (no such picture, fewer than 24 bytes, not a PNG).</summary>
    public RgbaImage? ReadTexture(string fileName)
    {
        byte[]? data = repository.Find(fileName);
        if (data == null || data.Length < 24) return null;
        uint w = (uint)(data[16] << 24 | data[17] << 16 | data[18] << 8 | data[19]);
        uint h = (uint)(data[20] << 24 | data[21] << 16 | data[22] << 8 | data[23]);
        if (w == 0 || h == 0 || w > PngCodec.MaxDimension || h > PngCodec.MaxDimension) return null;
        return PngCodec.TryDecode(data, out RgbaImage? image, out _) ? image : null;
    }

    public void Delete(string fileName) => repository.Delete(fileName);

    /// <summary>Deletes the pictures of entries offset.. and drops them from the list.</summary>
    public void Delete(int offset)
    {
        for (int i = offset; i >= 0 && i < fileNameList.Count; i++)
        {
            if (fileNameList[i] is { } name) repository.Delete(name);
            fileNameList[i] = null;
        }
        fileNameList.RemoveAll(n => n == null);
    }

    public void AllDelete()
    {
        foreach (string? name in fileNameList)
            if (name != null) repository.Delete(name);
        fileNameList.Clear();
    }

    public string GetPath(int idx) => repository.GetFilePath(fileNameList[idx] ?? "");

    public void OnTitleBack()
    {
        onCaptureFlag = false;
        title_back_flag = true;
        captureFinishCount = 0;
    }

    /// <summary>On a resume: pictures removed outside the game leave the list (new ones are not picked up here).</summary>
    public void ResumeCheck()
    {
        if (fileNameList == null) return;
        if (!RuntimePermissionHelper.HasPermission(RuntimePermissionHelper.WRITE_EXTERNAL_STORAGE)
            || !RuntimePermissionHelper.HasPermission(RuntimePermissionHelper.READ_EXTERNAL_STORAGE)) return;
        List<string> now = repository.FindAll();
        if (now.Count >= fileNameList.Count) return;
        fileNameList = now.Cast<string?>().ToList();
        share_resume_changed = true;
        share_offset = fileNameList.Count;
    }

    /// <summary>Linear to gamma space for red, green and blue (alpha kept).</summary>
    public static RgbaImage LinerToGammaSpace(RgbaImage texture)
    {
        var px = texture.Pixels;
        for (int i = 0; i < px.Length; i += 4)
            for (int c = 0; c < 3; c++)
            {
                double v = px[i + c] / 255.0;
                double g = v <= 0.0031308 ? v * 12.92 : 1.055 * Math.Pow(v, 1 / 2.4) - 0.055;
                px[i + c] = (byte)Math.Clamp((int)Math.Round(g * 255), 0, 255);
            }
        return texture;
    }

    /// <summary>The game draws in gamma space.</summary>
    public bool CheckColorSpace() => false;

    /// <summary>Forgets the game's manager (a new scene).</summary>
    public static void Reset() => Instance = null;
}
