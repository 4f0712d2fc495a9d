/*
 * Checks how a font file is chosen for each text role and what the UI does when there is none. The
 * locator gets its fontconfig lookup, file check and folder list as arguments, so each case
 * describes a whole machine in memory and no real font is needed. The last test follows the empty
 * result through baking and loading to the built-in font.
 */
using Creakwood.Engine.Diagnostics;
using Creakwood.Engine.UI;
using Creakwood.Raylib.Ui;

namespace Creakwood.Raylib.Tests;

public class FontLocatorTests
{
    private const string Sans = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    private const string SerifBold = "/usr/share/fonts/truetype/dejavu/DejaVuSerif-Bold.ttf";

    /// <summary>
    /// Each row holds the case name, fontconfig's answers by pattern, the files that exist, the
    /// role asked for and the path expected, null meaning no font.
    /// </summary>
    public static TheoryData<string, Dictionary<string, string>, string[], TextRole, string?> Machines => new()
    {
        {
            "fontconfig names the face", new() { ["DejaVu Serif:bold"] = SerifBold }, new[] { SerifBold }, TextRole.Title, SerifBold
        },
        {
            "first pattern's file is gone, the generic one is found", new() { ["DejaVu Sans"] = "/gone/DejaVuSans.ttf", ["sans-serif"] = Sans },
            new[] { Sans }, TextRole.Body, Sans
        },
        {
            "fontconfig offers a bitmap font only, the folder has a TrueType one", new() { ["DejaVu Sans"] = "/usr/share/fonts/X11/misc/6x13.pcf.gz", ["sans-serif"] = "/usr/share/fonts/X11/misc/6x13.pcf.gz" },
            new[] { "/usr/share/fonts/X11/misc/6x13.pcf.gz", "/fonts/arial.ttf" }, TextRole.Caption, "/fonts/arial.ttf"
        },
        {
            "no fontconfig, a Windows font folder", new(), new[] { "/fonts/segoeuib.ttf", "/fonts/arialbd.ttf" }, TextRole.Button, "/fonts/segoeuib.ttf"
        },
        {
            "no fontconfig, a macOS supplemental folder", new(), new[] { "/fonts/Georgia Bold.ttf" }, TextRole.Title, "/fonts/Georgia Bold.ttf"
        },
        {
            "nothing at all", new(), Array.Empty<string>(), TextRole.Body, null
        },
    };

    [Theory]
    [MemberData(nameof(Machines))]
    public void Each_role_gets_a_loadable_font_file_from_fontconfig_or_the_font_folders(
        string machine, Dictionary<string, string> fcMatch, string[] files, TextRole role, string? expected)
    {
        // A pattern missing from the dictionary gives null, which stands for fontconfig having no
        // answer. An answer counts only if its path is also in the file list, so
        // "/gone/DejaVuSans.ttf" is passed over for the generic pattern.
        var locator = new FontLocator(p => fcMatch.GetValueOrDefault(p), files.Contains, new[] { "/fonts" });
        Assert.True(expected == locator.Find(role), $"{machine}: expected {expected ?? "none"}, found {locator.Find(role) ?? "none"}");
    }

    [Fact]
    public void Without_any_font_file_the_ui_falls_back_to_the_built_in_font_with_one_warning()
    {
        var log = new DebugLog();
        using var bakes = UiFonts.Bake(new FontLocator(_ => null, _ => false, new[] { "/fonts" }).FindAll());
        using var fonts = UiFonts.Load(bakes, log);
        Assert.True(fonts.UsesBuiltIn);
        // Assert.Single also proves that the warning is logged once for the whole UI and not once
        // per role.
        var line = Assert.Single(log.Entries);
        Assert.Equal(new LogEntry(LogLevel.Warning, UiFonts.FallbackWarning), line);
    }
}
