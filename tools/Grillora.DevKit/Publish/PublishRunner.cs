/*
 * Publishes the game once per platform into a fresh folder, fills that folder with content, fonts
 * and licences, and packs it into an archive beside the platform folders. Platform names and fonts
 * are checked before the first build, so a bad request fails early and leaves existing builds
 * alone. Within a platform the order matters: the build writes the dependency file that the
 * licence step reads, and the archive comes last because it packs whatever the folder then holds.
 * A failed build ends the run, but platforms already finished stay on disk.
 */
using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;
using System.Text.Json;
using System.Xml.Linq;
using Grillora.Engine.Text;

namespace Grillora.DevKit.Publish;

/// <summary>
/// Builds the game self-contained for each platform: a folder with the program, its content, the faces it sets text
/// in and the licences of everything that ships beside our own code, and an archive of that folder.
/// </summary>
public static class PublishRunner
{
    public static readonly string[] Platforms = ["linux-x64", "win-x64", "osx-arm64"];

    const string Project = "src/Grillora.Desktop";
    const string GameFolder = "Grillora";
    /// <summary>
    /// Dependency files put this before the name of a runtime pack; the package cache does not, so
    /// it is cut off before the folder lookup.
    /// </summary>
    const string RuntimePackPrefix = "runtimepack.";

    /// <summary>
    /// Returns 0 when all builds are done, 1 for a missing required font or a failed build, and 2
    /// for an unknown platform. An empty platform list means all of them.
    /// </summary>
    public static int Run(TextWriter output, string outDir, IReadOnlyList<string> platforms)
    {
        var repo = RepoRoot();
        // Made absolute before the build, because dotnet is started in the repository's root and
        // would resolve a relative path from there.
        outDir = Path.GetFullPath(outDir);
        var wanted = platforms.Count > 0 ? platforms : Platforms;
        foreach (var rid in wanted.Where(r => !Platforms.Contains(r)))
        {
            output.WriteLine($"publish: unknown platform {rid}; the builds are {string.Join(", ", Platforms)}");
            return 2;
        }
        var fonts = FindFonts(output);
        if (fonts is null)
            return 1;
        foreach (var rid in wanted)
        {
            var folder = Path.Combine(outDir, rid, GameFolder);
            // Publishing into an existing folder would leave files from the previous build in
            // place, and they would end up in the archive.
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
            var watch = Stopwatch.StartNew();
            if (!DotnetPublish(output, repo, rid, folder))
                return 1;
            foreach (var symbols in Directory.EnumerateFiles(folder, "*.pdb"))
                File.Delete(symbols);
            CopyTree(Path.Combine(repo, "content"), Path.Combine(folder, "content"));
            // A player's launch reads the sounds' samples rather than synthesising them on every core.
            Grillora.Engine.Audio.RenderedSounds.WriteAll(Path.Combine(folder, "content", "sound"));
            var licences = Path.Combine(folder, "licences");
            Directory.CreateDirectory(licences);
            CopyFonts(fonts, Path.Combine(folder, "fonts"), licences);
            WritePackageLicences(Path.Combine(folder, "Grillora.deps.json"), licences);
            File.Copy(Path.Combine(repo, "tools/Grillora.DevKit/Publish/licences-readme.txt"), Path.Combine(licences, "README.txt"), overwrite: true);
            var archive = WriteArchive(outDir, rid, folder);
            output.WriteLine($"publish: {rid}: {Megabytes(FolderSize(folder))} MB in {folder}, {Megabytes(new FileInfo(archive).Length)} MB in {Path.GetFileName(archive)}, {watch.Elapsed.TotalSeconds:0} s");
        }
        output.WriteLine($"publish: {wanted.Count} builds in {outDir}");
        return 0;
    }

    /// <summary>
    /// Walks up from the current directory to the one holding Grillora.slnx. The parent of a
    /// drive's root is null, which ends the loop and leads to the exception.
    /// </summary>
    static string RepoRoot()
    {
        for (var dir = Directory.GetCurrentDirectory(); dir is not null; dir = Path.GetDirectoryName(dir))
        {
            if (File.Exists(Path.Combine(dir, "Grillora.slnx")))
                return dir;
        }
        throw new DirectoryNotFoundException("Run the publish from the repository's folder.");
    }

    static bool DotnetPublish(TextWriter output, string repo, string rid, string folder)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = repo,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // Arguments go in one by one rather than as a single string, so a folder with spaces in
        // its path needs no quoting.
        foreach (var arg in new[] { "publish", Project, "-c", "Release", "-r", rid, "--self-contained", "-o", folder, "-nologo", "-v", "quiet", "-p:DebugType=none" })
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        // Both pipes have to be drained together: if errors were read only after the output, a
        // full error pipe would block dotnet and this method would wait for ever.
        var errors = process.StandardError.ReadToEndAsync();
        var said = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode == 0)
            return true;
        output.WriteLine($"publish: {rid}: dotnet publish failed ({process.ExitCode})");
        output.WriteLine(said + errors.Result);
        return false;
    }

    // The faces come from the machine that builds, where the game's scripts install them; each ships with its licence.
    static List<(string Path, string Package)>? FindFonts(TextWriter output)
    {
        var index = FontFolders.Index(FontFolders.Usual().Skip(1));
        var found = new List<(string, string)>();
        foreach (var face in FontSet.Wanted)
        {
            // An optional face that is not installed is left out without a message; a required one
            // stops the publish.
            if (index.TryGetValue(face.File, out var path))
                found.Add((path, face.Package));
            else if (face.Required)
            {
                output.WriteLine($"publish: the face {face.File} is not installed (Debian package {face.Package})");
                return null;
            }
        }
        return found;
    }

    static void CopyFonts(List<(string Path, string Package)> fonts, string fontFolder, string licences)
    {
        Directory.CreateDirectory(fontFolder);
        foreach (var (path, package) in fonts)
        {
            File.Copy(path, Path.Combine(fontFolder, Path.GetFileName(path)), overwrite: true);
            // Debian keeps a package's licence text here. Faces from one package share one target
            // name, so the copy must be allowed to overwrite.
            var copyright = Path.Combine("/usr/share/doc", package, "copyright");
            if (File.Exists(copyright))
                File.Copy(copyright, Path.Combine(licences, $"font-{package}.txt"), overwrite: true);
        }
    }

    // Every package the program was built with, from its dependency file: its own licence file where the package
    // carries one, else its licence name and copyright line from its manifest.
    static void WritePackageLicences(string depsFile, string licences)
    {
        using var deps = JsonDocument.Parse(File.ReadAllText(depsFile));
        // NuGet's own override for the cache folder comes first; unset or empty, it falls back to
        // .nuget/packages in the user's home.
        var cache = Environment.GetEnvironmentVariable("NUGET_PACKAGES") is { Length: > 0 } env
            ? env
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".nuget", "packages");
        var summary = new List<string>();
        foreach (var library in deps.RootElement.GetProperty("libraries").EnumerateObject())
        {
            var type = library.Value.GetProperty("type").GetString();
            if (type is not ("package" or "runtimepack"))
                continue;
            var (name, version) = SplitAt(library.Name);
            name = name.StartsWith(RuntimePackPrefix, StringComparison.Ordinal) ? name[RuntimePackPrefix.Length..] : name;
            // NuGet stores packages under lower-case names, which matters on a case-sensitive
            // disk: "Foo.Bar" version 1.2.3 is in foo.bar/1.2.3.
            var folder = Path.Combine(cache, name.ToLowerInvariant(), version);
            var manifest = Directory.Exists(folder) ? Directory.EnumerateFiles(folder, "*.nuspec").FirstOrDefault() : null;
            var (licence, copyright) = manifest is null ? ("see the package", "") : ReadManifest(manifest);
            // A package missing from the cache still gets its line in the summary, with "see the
            // package" as its licence.
            summary.Add($"{name} {version}: {licence}{(copyright.Length > 0 ? $"; {copyright}" : "")}");
            if (!Directory.Exists(folder))
                continue;
            foreach (var file in Directory.EnumerateFiles(folder))
            {
                var fileName = Path.GetFileName(file);
                // Matches by prefix, so LICENSE.txt and license.md both count. The package name in
                // front of the copy keeps two packages' files from overwriting each other.
                if (fileName.StartsWith("LICENSE", StringComparison.OrdinalIgnoreCase) || fileName.StartsWith("THIRD-PARTY-NOTICES", StringComparison.OrdinalIgnoreCase))
                    File.Copy(file, Path.Combine(licences, $"{name}-{fileName}"), overwrite: true);
            }
        }
        summary.Sort(StringComparer.OrdinalIgnoreCase);
        File.WriteAllLines(Path.Combine(licences, "packages.txt"), summary);
    }

    /// <summary>
    /// Splits "Foo.Bar/1.2.3" into "Foo.Bar" and "1.2.3"; an id without a slash would throw.
    /// </summary>
    static (string Name, string Version) SplitAt(string id)
    {
        var slash = id.IndexOf('/');
        return (id[..slash], id[(slash + 1)..]);
    }

    static (string Licence, string Copyright) ReadManifest(string path)
    {
        var doc = XDocument.Load(path);
        // Compares local names only, since the manifest's XML namespace differs between schema
        // versions. An absent element gives an empty string.
        string Field(string local) => doc.Descendants().FirstOrDefault(e => e.Name.LocalName == local)?.Value.Trim() ?? "";
        return (Field("license") is { Length: > 0 } licence ? licence : Field("licenseUrl"), Field("copyright"));
    }

    static string WriteArchive(string outDir, string rid, string folder)
    {
        if (rid.StartsWith("win", StringComparison.Ordinal))
        {
            var zip = Path.Combine(outDir, $"grillora-{rid}.zip");
            // Creating a zip fails if the file exists, while deleting a missing one does nothing,
            // so this is right for first and repeated runs.
            File.Delete(zip);
            ZipFile.CreateFromDirectory(folder, zip, CompressionLevel.Optimal, includeBaseDirectory: true);
            return zip;
        }
        // A tar keeps the program's execute bit, which a zip would lose.
        var tar = Path.Combine(outDir, $"grillora-{rid}.tar.gz");
        // The block closes the gzip stream and then the file before the path is returned, so the
        // size the caller prints is that of the complete archive.
        using (var file = File.Create(tar))
        using (var gzip = new GZipStream(file, CompressionLevel.Optimal))
            TarFile.CreateFromDirectory(folder, gzip, includeBaseDirectory: true);
        return tar;
    }

    static void CopyTree(string from, string to)
    {
        // Folders are made first because a file copy does not create its target folder; this also
        // carries over empty ones.
        foreach (var dir in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)), overwrite: true);
    }

    static long FolderSize(string folder) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length);

    /// <summary>
    /// Divides by 1024 × 1024 and rounds to a whole number: 10,485,760 bytes print as "10".
    /// </summary>
    static string Megabytes(long bytes) => (bytes / 1_048_576.0).ToString("0", System.Globalization.CultureInfo.InvariantCulture);
}
