namespace Tumbleyard.Desktop.Rendering;

/// <summary>A surface off the screen to draw on, whose edges are smoothed if it has several samples to the pixel.</summary>
internal sealed unsafe class RenderTarget : IDisposable
{
    private readonly uint _frame = Gl.Create(Gl.GenFramebuffers);
    private readonly uint _colour;
    private readonly uint _depth;
    private readonly int _width;
    private readonly int _height;
    private readonly int _samples;
    private RenderTarget? _resolved;

    public RenderTarget(int width, int height, int samples)
    {
        (_width, _height, _samples) = (width, height, samples);
        Bind();
        _colour = Attach(Gl.ColourAttachment, Gl.Rgba8);
        _depth = Attach(Gl.DepthStencilAttachment, Gl.Depth24Stencil8);
    }

    public bool IsMultisampled => _samples > 0;

    /// <summary>Reads the bound surface, whose rows run upwards, into a picture of its size.</summary>
    public static void ReadBound(Picture into)
    {
        fixed (Pixel* first = into.Pixels) Gl.ReadPixels(0, 0, into.Width, into.Height, Gl.Rgba, Gl.UnsignedByte, first);

        into.Pixels.Reverse();
        for (var y = 0; y < into.Height; y++) into.Pixels.Slice(y * into.Width, into.Width).Reverse();
        into.MarkChanged();
    }

    public void Bind() => Gl.BindFramebuffer(Gl.Framebuffer, _frame);

    // Samples may be merged only into a surface of the very same format, and the window's is the driver's choice.
    public void CopyToScreen() => Resolve().CopyTo(Gl.WindowFrame);

    public void Read(Picture into)
    {
        Resolve().Bind();
        ReadBound(into);

        // Some systems show nothing if a frame ends with another surface bound.
        Gl.BindFramebuffer(Gl.Framebuffer, Gl.WindowFrame);

        // Blending leaves alpha multiplied in; a picture's is straight.
        foreach (ref var pixel in into.Pixels)
        {
            if (pixel.A is 0 or 255) continue;

            pixel = new Pixel(Divide(pixel.R, pixel.A), Divide(pixel.G, pixel.A), Divide(pixel.B, pixel.A), pixel.A);
        }
    }

    public void Dispose()
    {
        _resolved?.Dispose();
        Gl.Delete(Gl.DeleteFramebuffers, _frame);
        Gl.Delete(Gl.DeleteRenderbuffers, _colour);
        Gl.Delete(Gl.DeleteRenderbuffers, _depth);
    }

    private static byte Divide(byte channel, byte alpha) => (byte)Math.Min(channel * 255 / alpha, 255);

    /// <summary>What has been drawn, on a surface with one sample to the pixel.</summary>
    private RenderTarget Resolve()
    {
        if (!IsMultisampled) return this;

        _resolved ??= new RenderTarget(_width, _height, samples: 0);
        CopyTo(_resolved._frame);
        return _resolved;
    }

    private void CopyTo(uint frame)
    {
        Gl.BindFramebuffer(Gl.ReadFramebuffer, _frame);
        Gl.BindFramebuffer(Gl.DrawFramebuffer, frame);
        Gl.BlitFramebuffer(0, 0, _width, _height, 0, 0, _width, _height, Gl.ColourBit, Gl.Nearest);
        Gl.BindFramebuffer(Gl.Framebuffer, frame);
    }

    private uint Attach(uint attachment, uint format)
    {
        var buffer = Gl.Create(Gl.GenRenderbuffers);
        Gl.BindRenderbuffer(Gl.Renderbuffer, buffer);
        Gl.RenderbufferStorageMultisample(Gl.Renderbuffer, _samples, format, _width, _height);
        Gl.FramebufferRenderbuffer(Gl.Framebuffer, attachment, Gl.Renderbuffer, buffer);
        return buffer;
    }
}
