/*
 * Checks that SafeFile.Write replaces a file wholly or not at all, and that it refuses paths that
 * are not regular files. A failing disk is played by FullDisk, a stream that a test slips between
 * SafeFile and the real file through the last argument of Write. Each test lists its folder
 * afterwards, so a forgotten temporary shows up as an extra file.
 */
using Hush.Engine.Storage;

namespace Hush.Engine.Tests.Storage;

public sealed class SafeFileTests : IDisposable
{
    /// <summary>
    /// Created at once, so Dispose can delete it without asking whether it exists.
    /// </summary>
    private readonly string _folder = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "hush-safe-" + Guid.NewGuid().ToString("N"))).FullName;

    public SafeFileTests()
    {
        Log.Print = false;
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Target => Path.Combine(_folder, "shot.png");

    [Fact]
    public void AWriteThatFailsPartWay_LeavesTheOldFile_AndNoTemporary()
    {
        SafeFile.Write(Target, "old picture"u8);

        // As a full disk does: the first bytes go, then the write fails.
        var error = Assert.Throws<IOException>(() => SafeFile.Write(Target, new byte[100_000], file => new FullDisk(file, room: 4096)));

        Assert.Contains("No space", error.Message);
        Assert.Equal("old picture", File.ReadAllText(Target));
        Assert.Equal([Target], Directory.GetFiles(_folder));
        // A failed write must not block the next one: the same target takes new content and again
        // stays the only file.
        SafeFile.Write(Target, "new picture"u8);
        Assert.Equal("new picture", File.ReadAllText(Target));
        Assert.Equal([Target], Directory.GetFiles(_folder));
    }

    [Theory]
    [InlineData("/dev/full")]
    [InlineData("/dev/null")]
    [InlineData("folder")]
    public void ANameThatIsNoRegularFile_IsNeverReplaced(string what)
    {
        var path = what == "folder" ? Directory.CreateDirectory(Path.Combine(_folder, "folder.png")).FullName : what;

        // CannotTake gives the reason as text, or null when the path can be written. Target does
        // not exist in this test, so a missing file counts as writable.
        Assert.Contains("not a regular file", SafeFile.CannotTake(path));
        Assert.Throws<IOException>(() => SafeFile.Write(path, "picture"u8));

        Assert.Equal(what == "folder", Directory.Exists(path));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(path)!, "*.tmp"));
        Assert.Null(SafeFile.CannotTake(Target));
    }

    /// <summary>
    /// Passes bytes on to the inner stream until room is used up, then fails as a full disk would.
    /// </summary>
    private sealed class FullDisk(Stream inner, int room) : Stream
    {
        /// <summary>
        /// Counts down over all writes, so the limit holds however the caller splits its data.
        /// </summary>
        private int _left = room;

        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => inner.Length;

        public override long Position { get => inner.Position; set => throw new NotSupportedException(); }

        /// <summary>
        /// Goes through the span overload so that both ways of writing use up the same room.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            // With room 4096 and 100,000 bytes in one call, 4096 are passed on and then the write
            // throws. A buffer that fits exactly does not throw; the next byte does.
            var fits = Math.Min(_left, buffer.Length);
            inner.Write(buffer[..fits]);
            _left -= fits;
            if (fits < buffer.Length)
                throw new IOException("No space left on device");
        }

        public override void Flush() => inner.Flush();

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
