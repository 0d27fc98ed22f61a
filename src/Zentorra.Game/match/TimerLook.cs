using System.Numerics;
using Zentorra.Engine;

namespace Zentorra.Game.Match;

/// <summary>The shot timer's look: its ring turns from gold to red in the last five seconds and the seconds throb.</summary>
public sealed class TimerLook : Component
{
    Image? fill;
    Text? seconds;
    static readonly Color Calm = Color.Hex("#FFC83D"), Hurry = Color.Hex("#E5484D");
    float pulse;

    public void Bind(Image ring, Text? label)
    {
        fill = ring;
        seconds = label;
    }

    public override void LateUpdate()
    {
        if (fill is null || seconds is null || transform.localScale.X < 0.01f) return;
        bool hurry = seconds.text is "05" or "04" or "03" or "02" or "01" or "00";
        fill.color = hurry ? Hurry : Calm;
        pulse = hurry ? pulse + Time.deltaTime : 0f;
        float s = hurry ? 1f + 0.12f * MathF.Abs(MathF.Sin(pulse * MathF.PI)) : 1f;
        seconds.transform.localScale = new Vector3(s, s, 1f);
    }
}
