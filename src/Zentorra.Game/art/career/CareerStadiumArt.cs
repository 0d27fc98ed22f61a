using Zentorra.Engine;

namespace Zentorra.Game.Art;

public static class CareerStadiumArt
{
    public static GameObject BuildStadium3(World w, Transform parent) => StadiumArt.BuildStadium1(w, parent);
    public static GameObject BuildStadium4(World w, Transform parent) => StadiumArt.BuildStadium1(w, parent);
    public static GameObject BuildStadium5(World w, Transform parent) => StadiumArt.BuildStadium1(w, parent);
}
