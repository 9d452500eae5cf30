using Game.Core;

namespace Content.Data;

/// <summary>The pictures of the constants' tables.</summary>
public static class GameConstantsSprites
{
    public static void Fill(GameConstants constants)
    {
        _ = constants;
    }
}
