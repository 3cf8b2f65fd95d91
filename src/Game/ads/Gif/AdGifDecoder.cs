using System.Buffers.Binary;

namespace OrvoSDK;

/// <summary>
/// Decodes an animated GIF (87a or 89a) one frame at a time into a reused RGBA canvas whose rows
/// run from the bottom of the picture upwards. Not thread-safe: the player serialises all calls.
/// Nothing throws; damage, or a pass past its limits (<see cref="MaxPixelsPerPass"/>,
/// <see cref="MaxFramesPerPass"/>), turns the status into <see cref="StatusFormatError"/> and the
/// frames decoded before it stay valid.
/// </summary>
public sealed class AdGifDecoder
{
    public const int StatusOk = 0;
    public const int StatusFormatError = 1;
    public const int StatusOpenError = 2;

    public const int MaxStackSize = GifLzwDecoder.MaxStackSize;

    private const int ExtensionIntroducer = 0x21;
    private const int GraphicControlLabel = 0xF9;
    private const int ApplicationLabel = 0xFF;
    private const int ImageSeparator = 0x2C;
    private const int Trailer = 0x3B;
    private const int DisposeRestoreBackground = 2;

    private readonly uint[] _globalTable = new uint[256];
    private readonly uint[] _localTable = new uint[256];
    private readonly byte[] _tableBytes = new byte[256 * 3];
    private readonly byte[] _block = new byte[256];
    private readonly GifCanvas _canvas = new();
    private readonly GifLzwDecoder _lzw = new();
    private byte[] _imageData = new byte[4096];

    private Stream? _stream;
    private GifInput? _input;
    private int _firstBlockPosition;

    private int _width;
    private int _height;
    private bool _globalTableFlag;
    private int _loopCount = 1;
    private int _backgroundIndex;
    private uint _backgroundColor;
    private uint _lastBackgroundColor;

    private int _dispose;
    private int _lastDispose;
    private bool _transparency;
    private int _transparentIndex;
    private float _delay;
    private (int X, int Y, int Width, int Height) _lastRect;

    private GifFrame? _currentFrame;
    private int _frameCount;
    private long _passPixels;

    /// <summary>Frames in the file; 0 until the trailer has been read once.</summary>
    public int NumberOfFrames { get; private set; }

    /// <summary>The trailer was reached while not looping.</summary>
    public bool AllFramesRead { get; private set; }

    public int Status { get; private set; } = StatusOk;

    /// <summary>Image pixels one pass through the file may decode; the image that would go past it is a format error.</summary>
    public long MaxPixelsPerPass { get; set; } = GifLimits.MaxPixelsPerPass;

    /// <summary>Frames one pass may hold (a player that caches frames lowers it); one more image is a format error.</summary>
    public int MaxFramesPerPass { get; set; } = int.MaxValue;

    /// <summary>Binds the decoder to a stream and reads the header and global colour table.</summary>
    public int Read(Stream? stream)
    {
        _stream = stream;
        if (stream == null)
        {
            _input = null;
            ClearState();
            Status = StatusOpenError;
            return Status;
        }
        _input = GifInput.FromStream(stream);
        return ReadHeader();
    }

    /// <summary>Moves back to the start of the stream and reads the header again.</summary>
    public void Reset()
    {
        if (_input == null) return;
        _input.Position = 0;
        ReadHeader();
    }

    public void Close()
    {
        _stream?.Dispose();
        _stream = null;
        _input = null;
    }

    public GifFrame? GetCurrentFrame() => _currentFrame;

    public float GetDelayCurrentFrame() => _currentFrame?.Delay ?? 0f;

    /// <summary>Frames decoded since the last rewind.</summary>
    public int GetFrameCount() => _frameCount;

    /// <summary>The "NETSCAPE2.0" loop count (0 means forever); 1 when the file has none.</summary>
    public int GetLoopCount() => _loopCount;

    public int GetFrameWidth() => _width;

    public int GetFrameHeight() => _height;

    /// <summary>
    /// Reads blocks until one image has been decoded, the trailer is reached or an error occurs.
    /// With <paramref name="loop"/> the trailer rewinds to the first frame.
    /// </summary>
    public void ReadNextFrame(bool loop)
    {
        var input = _input;
        if (input == null) return;
        while (Status == StatusOk)
        {
            switch (input.ReadByte())
            {
                case 0x00:
                    break;
                case ExtensionIntroducer:
                    ReadExtension(input);
                    break;
                case ImageSeparator:
                    ReadImage(input);
                    return;
                case Trailer:
                    NumberOfFrames = _frameCount;
                    // A file without images would otherwise rewind for ever.
                    if (!loop || _frameCount == 0)
                    {
                        AllFramesRead = true;
                        return;
                    }
                    _frameCount = 0;
                    _passPixels = 0;
                    AllFramesRead = false;
                    input.Position = _firstBlockPosition;
                    break;
                default:
                    Status = StatusFormatError;
                    return;
            }
        }
    }

    private void ClearState()
    {
        Status = StatusOk;
        _frameCount = 0;
        _passPixels = 0;
        NumberOfFrames = 0;
        AllFramesRead = false;
        _currentFrame = null;
        _loopCount = 1;
        Array.Clear(_globalTable);
        Array.Clear(_localTable);
        _globalTableFlag = false;
        _backgroundColor = 0;
        _lastBackgroundColor = 0;
        _transparentIndex = 0;
        _lastDispose = 0;
        ResetFrameControl();
    }

    private void ResetFrameControl()
    {
        _dispose = 0;
        _transparency = false;
        _delay = 0f;
    }

    private int ReadHeader()
    {
        ClearState();
        var input = _input!;
        Span<byte> signature = stackalloc byte[6];
        if (!input.TryRead(signature, 6) || !signature.StartsWith("GIF"u8)) return Fail();

        var width = input.ReadUInt16();
        var height = input.ReadUInt16();
        var packed = input.ReadByte();
        _backgroundIndex = input.ReadByte();
        var aspect = input.ReadByte();
        if (width < 0 || height < 0 || packed < 0 || _backgroundIndex < 0 || aspect < 0) return Fail();
        if (!GifLimits.Fits(width, height)) return Fail();
        _width = width;
        _height = height;

        _globalTableFlag = (packed & 0x80) != 0;
        if (_globalTableFlag)
        {
            if (!ReadColorTable(input, _globalTable, 2 << (packed & 7))) return Fail();
            _backgroundColor = _globalTable[_backgroundIndex];
        }
        _firstBlockPosition = input.Position;
        return Status;
    }

    private int Fail()
    {
        Status = StatusFormatError;
        return Status;
    }

    /// <summary>Reads a table of 3-byte colours into packed colours; entries past its size are 0.</summary>
    private bool ReadColorTable(GifInput input, uint[] table, int size)
    {
        if (!input.TryRead(_tableBytes, size * 3)) return false;
        for (var i = 0; i < size; i++)
        {
            var colour = 0xFF000000u | (uint)_tableBytes[i * 3 + 2] << 16 | (uint)_tableBytes[i * 3 + 1] << 8 | _tableBytes[i * 3];
            table[i] = BitConverter.IsLittleEndian ? colour : BinaryPrimitives.ReverseEndianness(colour);
        }
        Array.Clear(table, size, table.Length - size);
        return true;
    }

    private void ReadExtension(GifInput input)
    {
        var ok = input.ReadByte() switch
        {
            GraphicControlLabel => ReadGraphicControl(input),
            ApplicationLabel => ReadApplication(input),
            < 0 => false,
            _ => input.SkipSubBlocks(),
        };
        if (!ok) Status = StatusFormatError;
    }

    private bool ReadGraphicControl(GifInput input)
    {
        Span<byte> control = stackalloc byte[6];
        if (!input.TryRead(control, 6)) return false;
        var packed = control[1];
        _dispose = (packed & 0x1C) >> 2;
        if (_dispose == 0) _dispose = 1;
        _transparency = (packed & 1) != 0;
        _delay = BinaryPrimitives.ReadUInt16LittleEndian(control[2..]) / 100f;
        _transparentIndex = control[4];
        return true;
    }

    private bool ReadApplication(GifInput input)
    {
        var size = input.ReadSubBlock(_block);
        if (size <= 0) return size == 0;
        if (size < 11 || !_block.AsSpan(0, 11).SequenceEqual("NETSCAPE2.0"u8)) return input.SkipSubBlocks();
        while (true)
        {
            size = input.ReadSubBlock(_block);
            if (size <= 0) return size == 0;
            if (size >= 3 && _block[0] == 1) _loopCount = _block[1] | _block[2] << 8;
        }
    }

    private void ReadImage(GifInput input)
    {
        var x = input.ReadUInt16();
        var y = input.ReadUInt16();
        var width = input.ReadUInt16();
        var height = input.ReadUInt16();
        var packed = input.ReadByte();
        if (x < 0 || y < 0 || width < 0 || height < 0 || packed < 0 || !GifLimits.Fits(width, height) || !FitsInPass(width, height))
        {
            Status = StatusFormatError;
            return;
        }

        uint[]? table;
        if ((packed & 0x80) != 0)
        {
            if (!ReadColorTable(input, _localTable, 2 << (packed & 7)))
            {
                Status = StatusFormatError;
                return;
            }
            table = _localTable;
        }
        else
        {
            table = _globalTableFlag ? _globalTable : null;
            if (_backgroundIndex == _transparentIndex) _backgroundColor = 0;
        }
        if (table == null)
        {
            Status = StatusFormatError;
            return;
        }

        var complete = DecodeIndices(input, width * height);
        DrawFrame(table, x, y, width, height, interlaced: (packed & 0x40) != 0);
        _currentFrame = new GifFrame(_canvas.Bytes, _delay);
        _frameCount++;

        _lastDispose = _dispose;
        _lastRect = (x, y, width, height);
        _lastBackgroundColor = _backgroundColor;
        ResetFrameControl();
        if (!complete) Status = StatusFormatError;
    }

    /// <summary>Counts the image against the pass's limits; false when it would go past one.</summary>
    private bool FitsInPass(int width, int height)
    {
        _passPixels += (long)width * height;
        return _passPixels <= MaxPixelsPerPass && _frameCount < MaxFramesPerPass;
    }

    /// <summary>Decodes the image's LZW data; false when the file ended inside it.</summary>
    private bool DecodeIndices(GifInput input, int pixelCount)
    {
        var minCodeSize = input.ReadByte();
        var length = input.GatherSubBlocks(ref _imageData, out var complete);
        _lzw.Decode(_imageData, length, minCodeSize, pixelCount);
        return complete;
    }

    private void DrawFrame(uint[] table, int x, int y, int width, int height, bool interlaced)
    {
        _canvas.Ensure(_width, _height);
        if (_frameCount > 0 && _lastDispose == DisposeRestoreBackground)
            _canvas.Fill(_lastRect.X, _lastRect.Y, _lastRect.Width, _lastRect.Height, _transparency ? 0u : _lastBackgroundColor);

        var saved = table[_transparentIndex];
        if (_transparency) table[_transparentIndex] = 0;
        _canvas.Draw(_lzw.Indices, GifLzwDecoder.PixelStart, x, y, width, height, interlaced, table);
        table[_transparentIndex] = saved;
    }
}
