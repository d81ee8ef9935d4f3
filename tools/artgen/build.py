"""Writes every picture under content/Art. Run: python3 tools/artgen/build.py [group...]"""
import sys
import heroes

GROUPS = {"heroes": heroes.build}

if __name__ == "__main__":
    for name in sys.argv[1:] or GROUPS:
        GROUPS[name]()
        print("built", name)
