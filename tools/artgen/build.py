"""Writes every picture under content/Art. Run: python3 tools/artgen/build.py [group...]"""
import sys
import heroes
import monsters

GROUPS = {"heroes": heroes.build, "monsters": monsters.build}

if __name__ == "__main__":
    for name in sys.argv[1:] or GROUPS:
        GROUPS[name]()
        print("built", name)
