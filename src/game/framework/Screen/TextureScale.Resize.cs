/*
 * Holds the state that the threads of one texture resize share. Each thread calls PointScale or
 * BilinearScale with its own range of destination rows, and each call counts itself finished at
 * the end. The caller blocks in WaitFor until enough slices are counted and then reads
 * Destination. The source is only read and the row ranges are meant not to overlap, so just the
 * counter needs the lock. The count is never reset, so an instance serves a single resize.
 */
using System;
using System.Threading;
using Engine.Rendering;

namespace Zephlings;

public static partial class TextureScale
{
    /// <summary>One resize: its source and destination pixels and the count of finished slices.</summary>
    private sealed class Resize
    {
        private readonly Color[] source;
        private readonly int w;
        private readonly int h;
        private readonly int w2;
        private readonly float ratioX;
        private readonly float ratioY;
        private readonly object gate = new();
        private int finishCount;

        public Resize(Color[] pixels, int width, int height, int newWidth, int newHeight, bool bilinear)
        {
            source = pixels;
            w = width;
            h = height;
            w2 = newWidth;
            Destination = new Color[newWidth * newHeight];
            // Source pixels per destination pixel. Bilinear spans width - 1 so that the right
            // neighbour exists: 5 pixels to 8 gives 0.5, and the last column reads 3.5, between
            // pixels 3 and 4. A width of 1 divides by zero in floating point, giving infinity and
            // so a ratio of 0. The scaling method called must match the flag.
            ratioX = bilinear ? 1f / ((float)newWidth / (width - 1)) : (float)width / newWidth;
            ratioY = bilinear ? 1f / ((float)newHeight / (height - 1)) : (float)height / newHeight;
        }

        public Color[] Destination { get; }

        /// <summary>Waits until <paramref name="slices"/> slices have finished, waking at least every <paramref name="pollMs"/>.</summary>
        public void WaitFor(int slices, int pollMs)
        {
            // Monitor.Wait releases the lock while it sleeps, so slices can finish; the loop
            // checks the count again after a pulse or a timeout.
            lock (gate)
            {
                while (finishCount < slices) Monitor.Wait(gate, pollMs);
            }
        }

        public void PointScale(ThreadData data)
        {
            for (int y = data.start; y < data.end; y++)
            {
                // Truncation picks the source row, so going from 8 rows to 4 reads rows 0, 2, 4
                // and 6.
                float rowBase = Math.Min((int)(ratioY * y), h - 1) * w;
                for (int x = 0; x < w2; x++)
                    Destination[y * w2 + x] = source[Math.Min((int)(rowBase + ratioX * x), source.Length - 1)];
            }
            Finish();
        }

        // Neighbours past the last column or row are the last one, so a source one pixel wide or high still scales.
        public void BilinearScale(ThreadData data)
        {
            for (int y = data.start; y < data.end; y++)
            {
                int yFloor = (int)MathF.Floor(y * ratioY);
                int y1 = Math.Min(yFloor, h - 1) * w;
                int y2 = Math.Min(yFloor + 1, h - 1) * w;
                // The fraction between the two source rows: 0 takes the upper sample alone, 0.5
                // mixes both equally.
                float yLerp = y * ratioY - yFloor;
                for (int x = 0; x < w2; x++)
                {
                    int xFloor = (int)MathF.Floor(x * ratioX);
                    int x1 = Math.Min(xFloor, w - 1);
                    int x2 = Math.Min(xFloor + 1, w - 1);
                    float xLerp = x * ratioX - xFloor;
                    Color top = ColorLerpUnclamped(source[y1 + x1], source[y1 + x2], xLerp);
                    Color bottom = ColorLerpUnclamped(source[y2 + x1], source[y2 + x2], xLerp);
                    Destination[y * w2 + x] = ColorLerpUnclamped(top, bottom, yLerp);
                }
            }
            Finish();
        }

        /// <summary>
        /// Has to come after the slice's last write, since the count tells the waiter that those
        /// rows are complete.
        /// </summary>
        private void Finish()
        {
            lock (gate)
            {
                finishCount++;
                Monitor.PulseAll(gate);
            }
        }
    }
}
