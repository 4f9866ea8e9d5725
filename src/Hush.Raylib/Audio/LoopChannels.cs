using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Hush.Raylib.Audio;

/// <summary>
/// Sample feeds for looping voices. Raylib's stream callback carries no user pointer, so each channel has its own
/// static callback that reads its own slot; the callbacks run on the audio thread and only copy samples.
/// </summary>
internal static unsafe class LoopChannels
{
    /// <summary>Loops that can sound at once (ambience, chase, menu theme, television, with room to cross-fade).</summary>
    public const int Count = 8;

    private static readonly Slot[] Slots = CreateSlots();

    /// <summary>The callbacks, one per channel, to hand to SetAudioStreamCallback.</summary>
    public static readonly delegate* unmanaged[Cdecl]<void*, uint, void>[] Callbacks =
    [
        &Fill0, &Fill1, &Fill2, &Fill3, &Fill4, &Fill5, &Fill6, &Fill7,
    ];

    /// <summary>Points channel <paramref name="channel"/> at <paramref name="samples"/> from the start; null silences it.</summary>
    public static void Feed(int channel, float[]? samples, bool loop)
    {
        var slot = Slots[channel];
        lock (slot)
        {
            slot.Samples = samples;
            slot.Position = 0;
            slot.Loop = loop;
        }
    }

    private static Slot[] CreateSlots()
    {
        var slots = new Slot[Count];
        for (var i = 0; i < Count; i++)
            slots[i] = new Slot();
        return slots;
    }

    private static void Fill(int channel, float* output, int frames)
    {
        var slot = Slots[channel];
        lock (slot)
        {
            var samples = slot.Samples;
            var p = slot.Position;
            var i = 0;
            if (samples is not null && samples.Length > 0)
            {
                for (; i < frames; i++)
                {
                    if (p >= samples.Length)
                    {
                        if (!slot.Loop)
                            break;
                        p = 0;
                    }
                    output[i] = samples[p++];
                }
            }
            for (; i < frames; i++)
                output[i] = 0f;
            slot.Position = p;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill0(void* buffer, uint frames) => Fill(0, (float*)buffer, (int)frames);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill1(void* buffer, uint frames) => Fill(1, (float*)buffer, (int)frames);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill2(void* buffer, uint frames) => Fill(2, (float*)buffer, (int)frames);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill3(void* buffer, uint frames) => Fill(3, (float*)buffer, (int)frames);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill4(void* buffer, uint frames) => Fill(4, (float*)buffer, (int)frames);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill5(void* buffer, uint frames) => Fill(5, (float*)buffer, (int)frames);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill6(void* buffer, uint frames) => Fill(6, (float*)buffer, (int)frames);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill7(void* buffer, uint frames) => Fill(7, (float*)buffer, (int)frames);

    private sealed class Slot
    {
        public float[]? Samples;
        public int Position;
        public bool Loop;
    }
}
