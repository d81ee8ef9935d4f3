"""Writes every picture under content/Art. Run: python3 tools/artgen/build.py [group...]"""
import sys
import heroes
import monsters
import bosses
import gear
import hands
import biomes
import icons
import shell
import stories
import screens
import clans
import leagues

GROUPS = {"heroes": heroes.build, "monsters": monsters.build, "bosses": bosses.build, "extras": bosses.extras, "gear": gear.build, "hands": hands.build, "biomes": biomes.build, "icons": icons.build, "shell": shell.build, "stories": stories.build, "screens": screens.build, "clans": clans.build, "leagues": leagues.build}

if __name__ == "__main__":
    for name in sys.argv[1:] or GROUPS:
        GROUPS[name]()
        print("built", name)
