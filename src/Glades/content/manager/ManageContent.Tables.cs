using Glades.Platform;

namespace Glades.Content;

// The tables the database builds itself: resources, technologies, game modes and player types.
public sealed partial class ManageContent
{
    public void CreateResourceTypes()
    {
        for (var i = 0; i < ResourceTable.Rows.Count; i++)
        {
            resourceTypes.Add(new ResourceType(i));
        }

        for (var i = 0; i < ResourceTable.Rows.Count; i++)
        {
            var row = ResourceTable.Rows[i];
            resourceTypes[i].name = row.name;
            resourceTypes[i].technicalName = row.technicalName;
            resourceTypes[i].color = HexColor.ToColor(row.color);
        }
    }

    /// <summary>The technologies; needs the resources (one price per resource) and reads the built-in phrases.</summary>
    public void CreateTechTypes()
    {
        for (var i = 0; i < TechTable.Rows.Count; i++)
        {
            var tech = new TechType(i, "Secret Technology", "", null, TechType.NoBonus, -1, 0, 1000, 1000, 1000, 1000, 1000, 1000, 0f);
            techTypes.Add(tech);
            for (var r = 0; r < resourceTypes.Count; r++)
            {
                tech.prices.Add(0);
            }
        }

        for (var i = 0; i < TechTable.Rows.Count; i++)
        {
            var row = TechTable.Rows[i];
            var tech = techTypes[i];
            tech.name = row.name;
            tech.technicalName = row.technicalName;
            tech.sprite = row.icon(this);
            tech.bonusType = row.bonusType;
            tech.appliesToGroup = row.appliesToGroup;
            SetPrice(tech, ResourceTable.Wood, row.wood);
            SetPrice(tech, ResourceTable.Food, row.food);
            SetPrice(tech, ResourceTable.Gold, row.gold);
            tech.damageFactor = row.damageFactor;
            tech.armorBonus = row.armorBonus;
            if (row.level >= 2)
            {
                tech.unlockRequirements.Add(techTypes[i - 1]);
            }

            tech.inButtonGroups.Add(TechTable.ResearchButtonGroup);
            tech.uiOrder = row.uiOrder;
        }

        RefreshTechDescriptions();
    }

    /// <summary>
    /// Rebuilds every technology's description from the phrase table. A phrase that is not there yet
    /// leaves its key in the text, with a warning; calling this again once the phrases exist repairs it.
    /// </summary>
    public void RefreshTechDescriptions()
    {
        var warned = new List<string>();
        foreach (var tech in techTypes)
        {
            var key = TechDescriptions.PhraseKey(tech.bonusType, tech.appliesToGroup);
            if (key == null)
            {
                continue;
            }

            var text = Stages.Phrase?.Invoke(key);
            if (text == null)
            {
                if (!warned.Contains(key))
                {
                    warned.Add(key);
                    Log.Warning($"Content start-up: phrase \"{key}\" not available for the technology descriptions");
                }

                text = key;
            }

            tech.description = TechDescriptions.Compose(tech, text);
        }
    }

    /// <summary>The technologies sorted by display key; a stable sort keeps equal keys in id order.</summary>
    public void AssembleTechTypesInUiOrder() => techTypesInUiOrder = [.. techTypes.OrderBy(t => t.uiOrder)];

    /// <summary>The game modes; hands mode 0 (the monster hunt) to the match controller as its current mode.</summary>
    public void CreateGameModes()
    {
        for (var i = 0; i < GameModeTable.Rows.Count; i++)
        {
            gameModes.Add(new GameMode(i));
        }

        var setMode = Stages.SetCurrentGameMode;
        StartupStages.Run("General.gameMode", setMode == null ? null : c => setMode(c.gameModes[GameMode.MonsterHunt]), this);

        for (var i = 0; i < GameModeTable.Rows.Count; i++)
        {
            var row = GameModeTable.Rows[i];
            gameModes[i].name = row.name;
            gameModes[i].technicalName = row.technicalName;
            gameModes[i].description = row.description;
        }
    }

    /// <summary>The eight player types; must exist before the first player slot is made.</summary>
    public void CreatePlayerTypes()
    {
        for (var i = 0; i < PlayerTypeTable.Names.Count; i++)
        {
            playerTypes.Add(new PlayerType(i, ""));
        }

        for (var i = 0; i < PlayerTypeTable.Names.Count; i++)
        {
            playerTypes[i].name = PlayerTypeTable.Names[i];
        }
    }

    private static void SetPrice(TechType tech, int resource, int amount)
    {
        if (amount != 0 && resource < tech.prices.Count)
        {
            tech.prices[resource] = amount;
        }
    }
}
