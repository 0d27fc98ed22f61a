using System.Collections;
using System.Globalization;
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Career;
using Zentorra.Game.InPlay;
using Zentorra.Game.State;

namespace Zentorra.Game.Shooting;

public sealed partial class GameController
{
    public int wind { get => Shot.wind; set => Shot.wind = value; }
    public float WindStrength { get => Shot.WindStrength; set => Shot.WindStrength = value; }
    public readonly float[] windStrengthFactors = (float[])WindTable.Strengths.Clone();
    public readonly int[] WindEngle = { 1, 2, 3, 4, 5 };
    public Transform? windTrans;
    public Text? WindTxt;
    public GameObject? Wind_wheel, Wind_text;

    /// <summary>Chooses a strength for the current level, shows it, and turns the icon to the direction.</summary>
    public void SetupWind(int direction)
    {
        if (WindTable.StrengthBand(GS.Inst!.Leveld) is var (min, max))
            WindStrength = windStrengthFactors[Draws.Range(min, max)];
        if (WindTxt != null) WindTxt.text = WindStrength.ToString(CultureInfo.InvariantCulture);
        if (windTrans != null && WindTable.IsDirection(direction))
            windTrans.localEulerAngles = new Vector3(0f, 0f, WindTable.IconAngle(direction));
    }

    /// <summary>Pushes the aim point by the wind's offset.</summary>
    public void Wind_move(int direction)
    {
        var push = WindTable.Push(direction, WindStrength);
        aimTargetPoint.position += new Vector3(push.X, push.Y, 0f);
    }

    /// <summary>A draw from the direction pool; its first entry is never drawn.</summary>
    public int DrawWindDirection() => WindEngle[Draws.Range(1, WindEngle.Length)];

    /// <summary>New wind 3 s after a scored career shot, from level 2 on.</summary>
    public IEnumerator Set_Wind_On_Begin()
    {
        yield return new WaitForSeconds(3f);
        int level = GS.Inst!.Leveld;
        if (level > 1 && level <= LevelCatalogue.LastLevel)
        {
            wind = DrawWindDirection();
            SetupWind(wind);
        }
    }

    /// <summary>The one-time wind hint.</summary>
    public IEnumerator Train_wind_scr()
    {
        yield return new WaitForSeconds(2f);
        if (PlayTimPop.Inst is { } pop)
        {
            // The hint's arrow shows the wind that blows now, as the dial does.
            if (windTrans != null && pop.Wind_pop_perent?.transform.FindDeep("Dial")?.Find("Arrow") is { } arrow)
                arrow.localEulerAngles = windTrans.localEulerAngles;
            GS.Inst!.All_Pop_Motion(pop.Wind_pop_perent);
        }
        world.Settings.SetString(SettingsKeys.WIND_OBJECT, "TRUE");
    }
}
