using Orvenne.Services;

namespace Orvenne.Tests.Services;

public sealed class MediaPhotoRepositoryTests : IDisposable
{
    private readonly string _pictures = Path.Combine(Path.GetTempPath(), "orvenne-media-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_pictures)) Directory.Delete(_pictures, true);
    }

    [Fact]
    public void A_missing_folder_holds_nothing_and_a_save_writes_the_whole_picture_in_its_first_step()
    {
        var repo = new MediaPhotoRepository(_pictures, "Orvenne", inline: true);
        Assert.Empty(repo.FindAll());
        Assert.Null(repo.Find("shot1.png"));
        repo.Delete("shot1.png");

        var save = repo.Save(PhotoRepositoryTests.Picture(40), "shot1.png");
        Assert.True(save.MoveNext());
        // After the first step every byte is written.
        Assert.Equal(["shot1.png"], repo.FindAll());
        Assert.False(save.MoveNext());

        Assert.Equal(["shot1.png"], repo.FindAll());
        byte[] png = repo.Find("shot1.png")!;
        Assert.True(Orvenne.Engine.Imaging.PngCodec.TryReadSize(png, out int w, out int h, out _));
        Assert.Equal((3, 2), (w, h));
        Assert.Null(repo.Find("SHOT1.png"));
        Assert.Equal("shot1.png", repo.GetFilePath("shot1.png"));
    }

    [Fact]
    public void Pictures_list_in_taken_order_and_the_lookup_searches_the_whole_pictures_folder()
    {
        var repo = new MediaPhotoRepository(_pictures, "Orvenne", inline: true);
        PhotoRepositoryTests.RunToEnd(repo.Save(PhotoRepositoryTests.Picture(1), "b.png"));
        PhotoRepositoryTests.RunToEnd(repo.Save(PhotoRepositoryTests.Picture(2), "a.png"));
        File.SetLastWriteTimeUtc(Path.Combine(repo.Folder, "b.png"), new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        File.SetLastWriteTimeUtc(Path.Combine(repo.Folder, "a.png"), new DateTime(2021, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        Assert.Equal(["b.png", "a.png"], repo.FindAll());

        string other = Path.Combine(_pictures, "Holiday");
        Directory.CreateDirectory(other);
        File.WriteAllBytes(Path.Combine(other, "c.png"), [1, 2, 3]);
        Assert.Equal(Path.Combine(other, "c.png"), repo.GetImageUri("c.png"));
        Assert.Null(repo.GetImageUri("none.png"));
        // Deleting stays inside the repository's own folder: the player's other picture is kept.
        repo.Delete("c.png");
        Assert.True(File.Exists(Path.Combine(other, "c.png")));
        repo.Delete("b.png");
        Assert.Equal(["a.png"], repo.FindAll());
    }

    [Fact]
    public void Failures_reach_the_caller_and_unsafe_names_are_refused()
    {
        var repo = new MediaPhotoRepository(_pictures, "Orvenne", inline: true);
        Directory.CreateDirectory(repo.Folder);
        File.WriteAllBytes(Path.Combine(repo.Folder, "broken.png"), [1, 2, 3]);
        Assert.ThrowsAny<Exception>(() => repo.Find("broken.png"));

        Assert.Throws<ArgumentException>(() => repo.Save(PhotoRepositoryTests.Picture(1), "../x.png").MoveNext());
        Assert.Null(repo.Find("../broken.png"));
        Assert.Throws<ArgumentException>(() => new MediaPhotoRepository(_pictures, "a/b"));
    }
}
