/*
 * Runs the icon export inside the test process through Program.Run, with two string writers in
 * place of the console, and judges it by exit code, printed lines and the files left on disk. The
 * tests cover a fresh export, one over existing files, a folder refused before anything is written
 * and a single file that fails midway. Each test gets its own instance from xUnit, so the
 * temporary folder and both writers start empty.
 */
using OneButtonParty.Desktop;
using OneButtonParty.Match;
using OneButtonParty.Platform;
using OneButtonParty.Tests.Platform;
using OneButtonParty.Tests.Platform.Settings;

namespace OneButtonParty.Tests.Desktop;

/// <summary><c>--export-icon DIR</c> as a release's build runs it: no window, every size drawn by the game's
/// own art code into the icon theme's folders.</summary>
public sealed class IconExportTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly StringWriter _output = new();
    private readonly StringWriter _error = new();

    public void Dispose() => _dir.Dispose();

    private int Run(params string[] args) => Program.Run(args, () => _output, () => _error);

    [Fact]
    public void Every_size_is_a_png_of_its_size_showing_the_button_on_its_tile()
    {
        // Neither this folder nor its parent exists yet, so the export has to make the whole path,
        // spaces included.
        var dir = Path.Combine(_dir.Path, "icons", "not yet made");

        Assert.Equal(0, Run("--export-icon", dir));

        Assert.Empty(_error.ToString());
        // One line is printed for each file, and it must be exactly that file's path.
        var written = _output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        int[] sizes = [16, 24, 32, 48, 64, 128, 256, 512];
        Assert.Equal(sizes.Length, written.Length);
        foreach (var size in sizes)
        {
            var path = Path.Combine(dir, "hicolor", $"{size}x{size}", "apps", "io.github.onebuttonparty.OneButtonParty.png");
            Assert.Contains(path, written);
            var icon = PngReader.Decode(File.ReadAllBytes(path));
            Assert.Equal((size, size), (icon.Width, icon.Height));
            // The tile's corners are rounded off; its edge and the button's face are solid.
            Assert.Equal(0, icon[0, 0].A);
            Assert.Equal(0, icon[size - 1, size - 1].A);
            // A tenth of the way down the middle column: row 1 of 16 or row 51 of 512, inside the
            // tile yet clear of its rounded corners.
            Assert.Equal(255, icon[size / 2, size / 10].A);
            Assert.Equal(MatchTheme.Coral, icon[size / 2, size / 2]);
        }
    }

    [Fact]
    public void Icons_already_there_are_replaced()
    {
        var dir = _dir.File("icons");
        var old = Path.Combine(dir, "hicolor", "16x16", "apps", "io.github.onebuttonparty.OneButtonParty.png");
        Directory.CreateDirectory(Path.GetDirectoryName(old)!);
        // This text is no PNG, so the decoding below succeeds only if the export really wrote over
        // it.
        File.WriteAllText(old, "an older icon");

        Assert.Equal(0, Run("--export-icon", dir));

        Assert.Equal(16, PngReader.Decode(File.ReadAllBytes(old)).Width);
    }

    public static TheoryData<string, string> Unwritable => new()
    {
        // the folder asked for (in the test's folder), what is wrong
        { "file", "it is a regular file, not a folder" },
        { "file/icons", "'{dir}/file' is a regular file, not a folder" },
        { "taken/icons", "'{dir}/taken/icons/hicolor' is a regular file, not a folder" },
    };

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void A_folder_that_cannot_be_written_is_refused_with_one_line_and_nothing_written(string name, string why)
    {
        // All three obstacles are set up for each case; the name decides which one the export
        // meets. With 'taken/icons' the folder asked for is fine and only its hicolor entry blocks
        // the way.
        File.WriteAllText(_dir.File("file"), "a file where a folder should be");
        Directory.CreateDirectory(_dir.File("taken/icons"));
        File.WriteAllText(_dir.File("taken/icons/hicolor"), "a file where the theme's folder goes");
        var dir = Path.Combine(_dir.Path, name);

        Assert.Equal(CommandLine.UsageError, Run("--export-icon", dir));

        var lines = _error.ToString().Split('\n');
        Assert.Equal($"{CommandLine.Name}: --export-icon cannot write to '{dir}': {why.Replace("{dir}", _dir.Path)}", lines[0]);
        Assert.StartsWith("Usage: ", lines[1]);
        Assert.Empty(_output.ToString());
    }

    [Fact]
    public void A_file_that_cannot_be_written_ends_the_export_with_one_line_and_exit_1()
    {
        var dir = _dir.File("icons");
        // A folder where the 48 px picture goes.
        Directory.CreateDirectory(Path.Combine(dir, "hicolor", "48x48", "apps", "io.github.onebuttonparty.OneButtonParty.png"));

        // The theme folder itself can be used here, so the failure comes from writing one picture
        // and gives 1 instead of the usage error.
        Assert.Equal(1, Run("--export-icon", dir));

        var error = _error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(error);
        Assert.StartsWith($"{CommandLine.Name}: could not write the icon '{Path.Combine(dir, "hicolor", "48x48")}", error[0]);
    }
}
