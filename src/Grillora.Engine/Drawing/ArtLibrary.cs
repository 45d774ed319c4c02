using System.Collections.Concurrent;
using SkiaSharp;
using Svg.Skia;

namespace Grillora.Engine.Drawing;

/// <summary>SVG art by id, rasterised once per display size and cached.</summary>
public sealed class ArtLibrary : IDisposable
{
    // Vector pictures never change once read, so every library of the process shares them: a second run (a
    // relaunch, a tool, a test) reads no file twice. A file written anew is read anew.
    static readonly ConcurrentDictionary<(string Path, DateTime Written, long Length), Lazy<ArtPicture>> Read = new();

    readonly string root;
    readonly ConcurrentDictionary<string, ArtPicture> pictures = new();
    readonly ConcurrentDictionary<(string Id, int W, int H), SKImage> images = new();
    readonly ConcurrentDictionary<(string Id, int W, int H), TrimmedImage> trimmed = new();
    readonly Dictionary<(string Id, int W, int H), PackedImage> packed = [];
    readonly ArtPages pages = new();
    readonly List<((string Id, int W, int H) Key, bool OwnImage)> placedThisFrame = [];

    // Pictures made on other cores for sprites hidden under a cover, waiting for their first real draw to be packed.
    readonly ConcurrentDictionary<(string Id, int W, int H), TrimmedImage> prepared = new();
    readonly ConcurrentDictionary<(ArtKind Kind, string Id, int W, int H), bool> making = new();
    SKImage? placeholder;

    // The scenes that have asked for each whole or trimmed image, so that a scene can let go of what only others drew.
    readonly ConcurrentDictionary<(string Id, int W, int H), string[]> askedIn = new();
    string scene = "";

    enum ArtKind
    {
        Whole,
        Trimmed,
        Packed,
    }

    public ArtLibrary(string root) => this.root = root;

    readonly ConcurrentDictionary<string, bool> exists = new();

    /// <summary>Whether an art file exists for the id (asked of the disk once per id).</summary>
    public bool Exists(string id)
    {
        if (exists.TryGetValue(id, out var known))
            return known;
        var found = File.Exists(PathOf(id));
        exists[id] = found;
        return found;
    }

    /// <summary>The art rasterised to a pixel size, or null when there is no such art; drawing never throws for it.</summary>
    public SKImage? TryImage(string id, int width, int height) => Exists(id) ? Image(id, width, height) : null;

    string PathOf(string id) => Path.Combine(root, id.Replace('/', Path.DirectorySeparatorChar) + ".svg");

    /// <summary>The vector picture of an id with its natural size; throws when the file is missing.</summary>
    public ArtPicture Picture(string id) => pictures.TryGetValue(id, out var found) ? found : pictures.GetOrAdd(id, Load(id));

    ArtPicture Load(string id)
    {
        var path = Path.GetFullPath(PathOf(id));
        var file = new FileInfo(path);
        if (!file.Exists)
            throw new FileNotFoundException($"No art named '{id}' (looked for {Path.GetFileName(path)}).", path);
        return Read.GetOrAdd((path, file.LastWriteTimeUtc, file.Length), key => new Lazy<ArtPicture>(() => Open(id, key.Path))).Value;
    }

    // Reading a picture's drawing costs milliseconds and far more memory than the drawing keeps, so only the head of
    // the file is read when the picture is first asked for: its size and slice, all that laying it out needs. Its
    // drawing is read on a reader's core straight away, since whoever asked will draw it soon.
    static ArtPicture Open(string id, string path)
    {
        var head = ArtHead.Read(path);
        var picture = new ArtPicture(id, head.Size, new Lazy<SKPicture>(() => Parse(id, path)), head.Slice);
        Readers.StartNew(() => picture.ReadAhead());
        return picture;
    }

    // A few cores at most: reading on every core at once made the memory of each core's allocator grow with it.
    const int ReaderCount = 2;

    static readonly TaskFactory Readers = new(new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, ReaderCount).ConcurrentScheduler);

    static SKPicture Parse(string id, string path)
    {
        using var svg = new SKSvg();
        svg.Load(path);
        var read = svg.Picture ?? throw new InvalidDataException($"Art '{id}' could not be read.");
        return Detach(read);
    }

    // The reader keeps the whole parsed document beside the picture it made, several times the picture's size;
    // with every picture of the game held for the process, that came to far more memory than the pictures did.
    static SKPicture Detach(SKPicture read)
    {
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(read.CullRect).DrawPicture(read);
        return recorder.EndRecording();
    }

    /// <summary>The art rasterised to a pixel size; cached, so asking again costs a lookup.</summary>
    public SKImage Image(string id, int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        var key = (id, width, height);
        Asked(key);
        if (images.TryGetValue(key, out var found))
            return found;
        if (Deferring)
            return MakeAside(ArtKind.Whole, key);
        var made = Rasterise(Picture(id), width, height);
        if (!images.TryAdd(key, made))
        {
            made.Dispose();
            return images[key];
        }
        return Settle(ArtKind.Whole, key) ?? images[key];
    }

    /// <summary>
    /// The art rasterised to a pixel size with its empty margins cut away, and the part of the full rectangle
    /// that is left. Drawn into that part, it looks the same as the whole image while filling fewer pixels.
    /// </summary>
    public TrimmedImage Trimmed(string id, int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        var key = (id, width, height);
        Asked(key);
        if (trimmed.TryGetValue(key, out var found))
            return found;
        if (Deferring)
            return new TrimmedImage(MakeAside(ArtKind.Trimmed, key), new SKRect(0, 0, 1, 1));
        var cut = Trim(Rasterise(Picture(id), width, height));
        if (!trimmed.TryAdd(key, cut))
        {
            cut.Image.Dispose();
            return trimmed[key];
        }
        Settle(ArtKind.Trimmed, key);
        return trimmed[key];
    }

    /// <summary>
    /// The art trimmed as by <see cref="Trimmed"/>, and when it is small, copied into a page shared with other
    /// pictures so that sprites drawn one after another batch. Drawn from its source, it looks the same.
    /// </summary>
    public PackedImage Packed(string id, int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        var key = (id, width, height);
        Asked(key);
        lock (packed)
        {
            if (packed.TryGetValue(key, out var found))
                return found;
            if (Deferring && !trimmed.ContainsKey(key) && !prepared.ContainsKey(key))
            {
                var blank = MakeAside(ArtKind.Packed, key);
                return new PackedImage(null, 0, blank, SKRect.Create(1, 1), new SKRect(0, 0, 1, 1));
            }
            var alone = trimmed.TryGetValue(key, out var known) ? known
                : prepared.TryRemove(key, out var ready) ? ready
                : Trim(Rasterise(Picture(id), width, height));
            var page = pages.Place(alone.Image, gpuThread == Environment.CurrentManagedThreadId ? gpu : null, out var where, out var clearEdge);
            if (page is null)
            {
                // Too large for a page, or opaque: it keeps an image of its own, the trimmed one.
                clearEdge = ClearEdge(alone.Image);
                if (!trimmed.TryAdd(key, alone))
                {
                    if (!ReferenceEquals(trimmed[key].Image, alone.Image))
                        alone.Image.Dispose();
                }
                else
                    Settle(ArtKind.Trimmed, key);
                var own = trimmed[key].Image;
                return packed[key] = new PackedImage(null, 0, own, SKRect.Create(own.Width, own.Height), alone.Part, clearEdge);
            }
            // Till the page's next image is taken, the picture draws from its own.
            placedThisFrame.Add((key, !trimmed.ContainsKey(key)));
            return packed[key] = new PackedImage(page, page.Version, alone.Image, where, alone.Part, clearEdge);
        }
    }

    /// <summary>
    /// Set by the renderer while it walks what an opaque cover hides. A picture asked for then and not yet made is
    /// made on another core, and the call answers a blank stand-in at once: nothing under the cover reaches the
    /// screen, and by the time the cover lifts the pictures are there.
    /// </summary>
    public bool Deferring { get; internal set; }

    /// <summary>
    /// Starts making a sprite's picture on another core, ahead of the screen that will draw it at this pixel size
    /// (the cover of a scene to come); its first draw then only packs it. Does nothing when it is made or missing.
    /// </summary>
    public void PrepareAside(string id, int width, int height)
    {
        var key = (id, Math.Max(1, width), Math.Max(1, height));
        if (!Exists(id) || trimmed.ContainsKey(key) || prepared.ContainsKey(key))
            return;
        lock (packed)
        {
            if (packed.ContainsKey(key))
                return;
        }
        MakeAside(ArtKind.Packed, key);
    }

    /// <summary>How many pictures are being made on other cores for what a cover hides.</summary>
    public int MakingAside => making.Count;

    // Starts making a picture on another core, once per picture, and answers the stand-in. A picture made for an
    // older display scale is not kept (see Generation). Kept apart from the callers, whose every call would otherwise
    // allocate the closure's state, even in frames that defer nothing.
    SKImage MakeAside(ArtKind kind, (string Id, int W, int H) key)
    {
        var generation = Generation;
        var job = (kind, key.Id, key.W, key.H);
        if (making.TryAdd(job, true))
        {
            Task.Run(() =>
            {
                try
                {
                    if (generation == Generation)
                        Make(kind, key);
                }
                finally
                {
                    making.TryRemove(job, out _);
                }
            });
        }
        return placeholder ??= Blank();
    }

    void Make(ArtKind kind, (string Id, int W, int H) key)
    {
        var made = Rasterise(Picture(key.Id), key.W, key.H);
        if (kind == ArtKind.Whole)
        {
            if (!images.TryAdd(key, made))
                made.Dispose();
            else
                toUpload.Enqueue((kind, key));
            return;
        }
        // The game thread may have made it meanwhile, having needed it at once.
        var cut = Trim(made);
        if (kind == ArtKind.Trimmed)
        {
            if (!trimmed.TryAdd(key, cut))
                cut.Image.Dispose();
            else
                toUpload.Enqueue((kind, key));
            return;
        }
        lock (packed)
        {
            if (packed.ContainsKey(key) || !prepared.TryAdd(key, cut))
                cut.Image.Dispose();
        }
    }

    // The GPU context that draws the frames, and the thread that draws them, as the last frame found them.
    GRContext? gpu;
    int gpuThread;

    // Images made on other cores, to become textures on the drawing thread at the next frame.
    readonly ConcurrentQueue<(ArtKind Kind, (string Id, int W, int H) Key)> toUpload = new();

    /// <summary>
    /// Bumped whenever held images are replaced by others that draw the same (their textures), so holders of one
    /// ask again; unlike <see cref="Generation"/> it leaves what is being made alone.
    /// </summary>
    public int Version { get; private set; }

    // Drawn by a GPU, a raster image is uploaded into a texture that the GPU's cache keeps beside the image's own
    // pixels, and on a software GL both are the game's memory. So on the drawing thread a whole or trimmed image is
    // made a texture at once and its pixels let go; one made on another core waits in the queue for the next frame.
    // What is read off the pixels later (the solid rows and rectangle) is read first. Packed pictures stay: their
    // pixels are copied into pages.
    SKImage? Settle(ArtKind kind, (string Id, int W, int H) key)
    {
        SKImage? raster = null;
        if (kind == ArtKind.Whole)
            images.TryGetValue(key, out raster);
        else if (trimmed.TryGetValue(key, out var held))
            raster = held.Image;
        // Dropped meanwhile with the rest, for a new display scale.
        if (raster is null)
            return null;
        if (gpu is null || gpuThread != Environment.CurrentManagedThreadId || raster.IsTextureBacked)
        {
            if (gpu is not null && !raster.IsTextureBacked)
                toUpload.Enqueue((kind, key));
            return raster;
        }
        var texture = Upload(raster);
        if (texture is null)
            return raster;
        if (kind == ArtKind.Whole)
            images[key] = texture;
        else
            trimmed[key] = trimmed[key] with { Image = texture };
        lock (packed)
        {
            if (packed.TryGetValue(key, out var drawn) && ReferenceEquals(drawn.Own, raster))
                packed[key] = drawn with { Own = texture };
        }
        raster.Dispose();
        Version++;
        return texture;
    }

    SKImage? Upload(SKImage raster)
    {
        var large = (long)raster.Width * raster.Height >= Sprite.SolidPartPixels && raster.AlphaType != SKAlphaType.Opaque;
        var rows = large ? SolidRows(raster) : default;
        var rect = large ? SolidRect(raster) : default;
        var edge = ArtPages.HasClearEdge(raster);
        var texture = raster.ToTextureImage(gpu);
        if (texture is null)
            return null;
        // The answers already read for the raster, whatever its size, go with the texture.
        lock (solidRows)
        {
            if (solidRows.Remove(raster, out var known) || large)
                solidRows[texture] = large ? rows : known;
        }
        lock (solidRects)
        {
            if (solidRects.Remove(raster, out var known) || large)
                solidRects[texture] = large ? rect : known;
        }
        lock (clearEdges)
            clearEdges[texture] = edge;
        return texture;
    }

    readonly Dictionary<SKImage, bool> clearEdges = [];

    // Whether no ink touches the image's edge; a texture's answer was read off its pixels before they went.
    bool ClearEdge(SKImage image)
    {
        lock (clearEdges)
        {
            if (clearEdges.TryGetValue(image, out var known))
                return known;
        }
        return ArtPages.HasClearEdge(image);
    }

    static SKImage Blank()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(1, 1, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>
    /// Called once a frame before drawing: the pages take in the pictures placed last frame, which then let go of
    /// the images of their own they drew from meanwhile.
    /// </summary>
    public void NextFrame(GRContext? gpu = null)
    {
        this.gpu = gpu;
        gpuThread = Environment.CurrentManagedThreadId;
        while (gpu is not null && toUpload.TryDequeue(out var made))
            Settle(made.Kind, made.Key);
        lock (packed)
        {
            if (placedThisFrame.Count > 0)
            {
                pages.Refresh();
                foreach (var (key, ownImage) in placedThisFrame)
                {
                    var placed = packed[key];
                    if (ownImage)
                        placed.Own?.Dispose();
                    packed[key] = placed with { Own = null };
                }
                placedThisFrame.Clear();
            }
        }
        if (!toLetGo.IsEmpty)
            LetGoOfQueued();
        if (letGoIn > 0 && --letGoIn == 0)
        {
            LetGo();
            // What the GPU kept of the scene left (its textures, the pages' earlier images) is of no more use.
            gpu?.PurgeUnlockedResources(scratchResourcesOnly: false);
        }
    }

    // Frames till the images only other scenes asked for are let go; 0 when none is asked for.
    int letGoIn;

    /// <summary>Notes the scene that asks for pictures from now on (see <see cref="LetGoOfOtherScenes"/>).</summary>
    public void SceneBegins(string name) => scene = name;

    /// <summary>
    /// Lets go, on the drawing thread in a frame or two, of the whole and trimmed images that the scene now shown has
    /// not asked for, here or on an earlier showing, since other scenes did: their textures are the game's memory on
    /// a software GL, and the next scene that wants them makes them again under its loading cover. Pictures on the
    /// shared pages stay. The frames first let the scene's own pictures be asked for again.
    /// </summary>
    public void LetGoOfOtherScenes() => letGoIn = 2;

    void LetGo()
    {
        var current = scene;
        var dropped = 0;
        foreach (var (key, by) in askedIn)
        {
            if (Array.IndexOf(by, current) < 0)
                dropped += Drop(key);
        }
        if (dropped > 0)
            Version++;
        LetGoCount += dropped;
    }

    // Lets go of a picture's whole and trimmed images at one size; how many went. A picture packed on a page, or
    // made for one and waiting, is the pages' to keep.
    int Drop((string Id, int W, int H) key)
    {
        var dropped = 0;
        lock (packed)
        {
            if (packed.TryGetValue(key, out var drawn) && drawn.Page is not null || prepared.ContainsKey(key) || making.Keys.Any(m => m.Id == key.Id && m.W == key.W && m.H == key.H))
                return 0;
            if (images.TryRemove(key, out var whole))
            {
                Forget(whole);
                dropped++;
            }
            if (trimmed.TryRemove(key, out var cut))
            {
                packed.Remove(key);
                Forget(cut.Image);
                dropped++;
            }
        }
        askedIn.TryRemove(key, out _);
        return dropped;
    }

    readonly ConcurrentQueue<string> toLetGo = new();

    /// <summary>
    /// Lets go, on the drawing thread at the next frame, of every image of a picture that is not on a shared page:
    /// for a picture whose one sprite changes size, such as a lens round a target that grows, the sizes it had are of
    /// no more use. The sprite asks again and gets the picture at its new size.
    /// </summary>
    public void LetGoOf(string id) => toLetGo.Enqueue(id);

    void LetGoOfQueued()
    {
        var dropped = 0;
        while (toLetGo.TryDequeue(out var id))
        {
            foreach (var key in askedIn.Keys)
            {
                if (key.Id == id)
                    dropped += Drop(key);
            }
        }
        if (dropped > 0)
            Version++;
        LetGoCount += dropped;
    }

    /// <summary>How many images scenes have let go of (see <see cref="LetGoOfOtherScenes"/>).</summary>
    public int LetGoCount { get; private set; }

    // Disposes an image the library let go of, with what it had read off it.
    void Forget(SKImage image)
    {
        lock (solidRows)
            solidRows.Remove(image);
        lock (solidRects)
            solidRects.Remove(image);
        lock (clearEdges)
            clearEdges.Remove(image);
        image.Dispose();
    }

    void Asked((string Id, int W, int H) key)
    {
        // Drawn every frame, so a scene already noted costs a look-up and nothing more.
        var current = scene;
        if (!askedIn.TryGetValue(key, out var by))
            askedIn[key] = [current];
        else if (Array.IndexOf(by, current) < 0)
            askedIn[key] = [.. by, current];
    }

    readonly Dictionary<SKImage, (int Top, int Bottom)> solidRows = [];

    /// <summary>The longest run of rows [top, bottom) of a rasterised image in which every pixel is opaque; asked once per image.</summary>
    public (int Top, int Bottom) SolidRows(SKImage image)
    {
        lock (solidRows)
        {
            if (solidRows.TryGetValue(image, out var known))
                return known;
            var found = image.AlphaType == SKAlphaType.Opaque ? (0, image.Height) : LongestSolidRun(image);
            solidRows[image] = found;
            return found;
        }
    }

    readonly Dictionary<SKImage, SKRectI> solidRects = [];

    /// <summary>The largest rectangle of a rasterised image in which every pixel is opaque; asked once per image.</summary>
    public SKRectI SolidRect(SKImage image)
    {
        lock (solidRects)
        {
            if (solidRects.TryGetValue(image, out var known))
                return known;
            var found = image.AlphaType == SKAlphaType.Opaque ? new SKRectI(0, 0, image.Width, image.Height) : LargestSolidRect(image);
            solidRects[image] = found;
            return found;
        }
    }

    // Row by row, each column's run of opaque pixels ending there is a bar; the largest rectangle under the bars,
    // found with a stack, is the largest ending on that row.
    static SKRectI LargestSolidRect(SKImage image)
    {
        using var pixels = image.PeekPixels();
        if (pixels is null)
            return SKRectI.Empty;
        var bytes = pixels.GetPixelSpan();
        int width = pixels.Width, height = pixels.Height, row = pixels.RowBytes;
        var bars = new int[width + 1];
        var stack = new int[width + 1];
        var best = SKRectI.Empty;
        long bestArea = 0;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                bars[x] = bytes[y * row + x * 4 + 3] == 255 ? bars[x] + 1 : 0;
            var depth = 0;
            for (var x = 0; x <= width; x++)
            {
                while (depth > 0 && bars[stack[depth - 1]] >= bars[x])
                {
                    var tall = bars[stack[--depth]];
                    var left = depth > 0 ? stack[depth - 1] + 1 : 0;
                    if ((long)tall * (x - left) > bestArea)
                    {
                        bestArea = (long)tall * (x - left);
                        best = new SKRectI(left, y + 1 - tall, x, y + 1);
                    }
                }
                stack[depth++] = x;
            }
        }
        return best;
    }

    static (int Top, int Bottom) LongestSolidRun(SKImage image)
    {
        using var pixels = image.PeekPixels();
        if (pixels is null)
            return (0, 0);
        var bytes = pixels.GetPixelSpan();
        int width = pixels.Width, height = pixels.Height, row = pixels.RowBytes;
        (int Top, int Bottom) best = (0, 0);
        var runTop = 0;
        for (var y = 0; y <= height; y++)
        {
            var solid = y < height;
            for (var x = 0; solid && x < width; x++)
                solid = bytes[y * row + x * 4 + 3] == 255;
            if (solid)
                continue;
            if (y - runTop > best.Bottom - best.Top)
                best = (runTop, y);
            runTop = y + 1;
        }
        return best;
    }

    /// <summary>How many shared pages are held.</summary>
    public int Pages
    {
        get
        {
            lock (packed)
                return pages.Count;
        }
    }

    static SKImage Rasterise(ArtPicture art, int width, int height)
    {
        var info = new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        var cull = art.Vector.CullRect;
        canvas.Scale(width / cull.Width, height / cull.Height);
        canvas.Translate(-cull.Left, -cull.Top);
        canvas.DrawPicture(art.Vector);
        canvas.Flush();
        using var pixels = surface.PeekPixels();
        // A picture with no see-through pixel is marked opaque, so drawing it needs no blending.
        if (InkBounds(pixels).Opaque)
            return SKImage.FromPixelCopy(info.WithAlphaType(SKAlphaType.Opaque), pixels.GetPixels(), pixels.RowBytes);
        return surface.Snapshot();
    }

    // Below this share of the whole, cutting the margins is not worth a second image.
    const float TrimWorthwhile = 0.85f;

    // Bilinear sampling reads a texel beyond the one it lands on, so a cut keeps this many empty texels round the ink.
    const int TrimMargin = 2;

    static TrimmedImage Trim(SKImage full)
    {
        var whole = new TrimmedImage(full, new SKRect(0, 0, 1, 1));
        if (full.AlphaType == SKAlphaType.Opaque)
            return whole;
        using var pixels = full.PeekPixels();
        var (ink, _) = InkBounds(pixels);
        if (ink.IsEmpty)
            return whole;
        ink = new SKRectI(Math.Max(0, ink.Left - TrimMargin), Math.Max(0, ink.Top - TrimMargin),
            Math.Min(full.Width, ink.Right + TrimMargin), Math.Min(full.Height, ink.Bottom + TrimMargin));
        if (ink.Width * (float)ink.Height >= TrimWorthwhile * full.Width * full.Height)
            return whole;
        var part = full.Subset(ink);
        float w = full.Width, h = full.Height;
        full.Dispose();
        return new TrimmedImage(part, new SKRect(ink.Left / w, ink.Top / h, ink.Right / w, ink.Bottom / h));
    }

    // The smallest rectangle holding every pixel that is not fully transparent, and whether every pixel is opaque.
    static (SKRectI Ink, bool Opaque) InkBounds(SKPixmap pixels)
    {
        var bytes = pixels.GetPixelSpan();
        int width = pixels.Width, height = pixels.Height, row = pixels.RowBytes;
        int left = width, top = height, right = 0, bottom = 0;
        var opaque = true;
        for (var y = 0; y < height; y++)
        {
            var line = bytes.Slice(y * row, width * 4);
            for (var x = 0; x < width; x++)
            {
                // Both of the platform's 32-bit colour types keep alpha in the fourth byte.
                var alpha = line[x * 4 + 3];
                if (alpha != 255)
                    opaque = false;
                if (alpha == 0)
                    continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x + 1);
                top = Math.Min(top, y);
                bottom = y + 1;
            }
        }
        return (right > left ? new SKRectI(left, top, right, bottom) : SKRectI.Empty, opaque);
    }

    /// <summary>
    /// Reads the drawings of the given pictures on the readers' few cores, ahead of the screens that show them; done
    /// when all are read, and faulted when one does not read.
    /// </summary>
    public Task ReadAheadAsync(IEnumerable<string> ids) =>
        Task.WhenAll(ids.Select(id => Readers.StartNew(() =>
        {
            if (Exists(id))
                _ = Picture(id).Vector;
        })).ToList());

    /// <summary>How many rasterised pictures are held, on pages or in images of their own.</summary>
    public int CachedImages
    {
        get
        {
            lock (packed)
                return images.Count + trimmed.Count + packed.Values.Count(p => p.Page is not null);
        }
    }

    /// <summary>
    /// What the library holds, in pixel bytes by kind, for the memory figures of a window test: images drawn whole,
    /// trimmed images, images of their own that packed pictures draw from till their page is shown, pictures made
    /// aside and not yet packed, the rows of the shared pages in use, how much of the whole and trimmed images lives
    /// only as textures and how many are still pixels, the trimmed images of pictures also held whole or on a page, and the
    /// vector pictures read (their recorded size).
    /// </summary>
    public ArtCensus Census()
    {
        static long Bytes(SKImage image) => (long)image.Width * image.Height * 4;
        long whole = 0, cut = 0, own = 0, aside = 0, paged = 0, textures = 0, vectors = 0;
        int vectorCount = 0, rasters = 0;
        foreach (var image in images.Values.Concat(trimmed.Values.Select(t => t.Image)))
        {
            if (image.IsTextureBacked)
                textures += Bytes(image);
            else
                rasters++;
        }
        foreach (var image in images.Values)
            whole += Bytes(image);
        foreach (var image in trimmed.Values)
            cut += Bytes(image.Image);
        foreach (var image in prepared.Values)
            aside += Bytes(image.Image);
        int pageCount;
        long twice = 0;
        foreach (var (key, image) in trimmed)
            twice += images.ContainsKey(key) ? Bytes(image.Image) : 0;
        lock (packed)
        {
            foreach (var (key, image) in packed)
            {
                if (image.Own is { } alone && !trimmed.ContainsKey(key))
                    own += Bytes(alone);
                if (image.Page is not null && trimmed.TryGetValue(key, out var alsoCut))
                    twice += Bytes(alsoCut.Image);
            }
            pageCount = pages.Count;
            paged = pages.UsedBytes;
        }
        foreach (var picture in pictures.Values)
        {
            if (!picture.IsRead)
                continue;
            vectorCount++;
            vectors += picture.Vector.ApproximateBytesUsed;
        }
        return new ArtCensus(images.Count, whole, trimmed.Count, cut, own, prepared.Count, aside, pageCount, paged, textures, rasters, twice, vectorCount, vectors);
    }

    /// <summary>Bumped whenever rasterised images are dropped, so holders of one know to ask again.</summary>
    public int Generation { get; private set; }

    /// <summary>Drops rasterised images, for example when the display scale changes.</summary>
    public void ClearImages()
    {
        Generation++;
        lock (solidRows)
            solidRows.Clear();
        lock (solidRects)
            solidRects.Clear();
        lock (clearEdges)
            clearEdges.Clear();
        toUpload.Clear();
        askedIn.Clear();
        foreach (var img in images.Values)
            img.Dispose();
        images.Clear();
        foreach (var img in trimmed.Values)
            img.Image.Dispose();
        trimmed.Clear();
        foreach (var img in prepared.Values)
            img.Image.Dispose();
        prepared.Clear();
        lock (packed)
        {
            foreach (var (key, ownImage) in placedThisFrame)
            {
                if (ownImage)
                    packed[key].Own?.Dispose();
            }
            placedThisFrame.Clear();
            packed.Clear();
            pages.Dispose();
        }
    }

    // The pictures are the process's (see Read); only this library's rasterised images are its own.
    public void Dispose()
    {
        // What other cores are still making would land in the emptied caches.
        while (!making.IsEmpty)
            Thread.Sleep(1);
        ClearImages();
        placeholder?.Dispose();
        placeholder = null;
        pictures.Clear();
    }
}

/// <summary>A rasterised picture without its empty margins, and the part of the full rectangle it covers, in fractions of it.</summary>
public readonly record struct TrimmedImage(SKImage Image, SKRect Part)
{
    /// <summary>Where the image goes when the whole picture fills the given rectangle.</summary>
    public SKRect Within(SKRect whole) => new(
        whole.Left + Part.Left * whole.Width,
        whole.Top + Part.Top * whole.Height,
        whole.Left + Part.Right * whole.Width,
        whole.Top + Part.Bottom * whole.Height);
}

/// <summary>
/// A picture ready to draw: from a shared page when it is packed, else from an image of its own. A picture placed
/// this frame draws from its own image until the page's image holds it. <see cref="ClearEdge"/> says that no ink
/// touches the picture's edge.
/// </summary>
public readonly record struct PackedImage(ArtPage? Page, int PlacedAs, SKImage? Own, SKRect PageSource, SKRect Part, bool ClearEdge = false)
{
    bool FromPage => Page is { } page && (Own is null || page.ShownVersion >= PlacedAs);

    /// <summary>The image to draw <see cref="Source"/> of.</summary>
    public SKImage Image => FromPage ? Page!.Image : Own!;

    /// <summary>The part of <see cref="Image"/> that holds the picture.</summary>
    public SKRect Source => FromPage ? PageSource : SKRect.Create(Own!.Width, Own.Height);

    /// <summary>Where the picture goes when the whole of it fills the given rectangle.</summary>
    public SKRect Within(SKRect whole) => new(
        whole.Left + Part.Left * whole.Width,
        whole.Top + Part.Top * whole.Height,
        whole.Left + Part.Right * whole.Width,
        whole.Top + Part.Bottom * whole.Height);
}

/// <summary>A vector picture and its natural size in design units; its drawing is read when first needed.</summary>
public sealed class ArtPicture(string id, System.Numerics.Vector2? size, Lazy<SKPicture> vector, SKRect slice)
{
    public string Id { get; } = id;

    /// <summary>The drawing; read from its file on first use, unless a reader has read it already.</summary>
    public SKPicture Vector => vector.Value;

    /// <summary>The size the file gives, else the drawing's own (which reads it).</summary>
    public System.Numerics.Vector2 Size { get; } = size ?? new System.Numerics.Vector2(vector.Value.CullRect.Width, vector.Value.CullRect.Height);

    /// <summary>The insets (left, top, right, bottom) that nine-slicing keeps whole; empty when the picture does not stretch.</summary>
    public SKRect Slice { get; } = slice;

    /// <summary>Whether the drawing has been read.</summary>
    public bool IsRead => vector.IsValueCreated;

    // On a reader's core; a drawing that does not read throws when it is drawn, as it would have here.
    internal void ReadAhead()
    {
        try
        {
            _ = vector.Value;
        }
        catch (Exception)
        {
        }
    }
}

/// <summary>The pixel bytes an art library holds, by kind (see <see cref="ArtLibrary.Census"/>).</summary>
public readonly record struct ArtCensus(
    int Whole, long WholeBytes, int Trimmed, long TrimmedBytes, long OwnBytes, int Aside, long AsideBytes,
    int Pages, long PageBytes, long TextureBytes, int Rasters, long TwiceBytes, int Vectors, long VectorBytes);
