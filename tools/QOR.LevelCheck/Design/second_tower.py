# Writes the second tower's document from its floor plans (second_tower_floors.py), with the shipped tower's
# treasures and doors and monsters rescaled along the climb:
#   python3 tools/QOR.LevelCheck/Design/second_tower.py assets/StreamingAssets/towers/second/tower.json
# then prove it with
#   dotnet run --project tools/QOR.LevelCheck -- assets/StreamingAssets/towers/second/tower.json
import json, os, sys
here = os.path.dirname(os.path.abspath(__file__))
ship = json.load(open(os.path.join(here, '..', '..', '..', 'assets', 'StreamingAssets', 'zh-cn', 'qor.json'), encoding='utf-8-sig'))

# Monster catalogue: the shipped kinds rescaled along the climb, plus the tower's own.
names = {e['id']: e['name'] for e in ship['enemyInfo']}
def stats(p):
    return dict(hp=int(30 + 20 * p + 2 * p * p), attack=int(15 + 11 * p), defend=int(4 + 8 * p), gold=int(1 + p // 2))
enemies = []
for i in range(1, 16):
    e = dict(id=3000 + i, name=names[3000 + i], desc='', icon=str(3000 + i)); e.update(stats(i - 0.5)); enemies.append(e)
own = [
    (3016, '影刺客', 3.0, ['firstStrike'], 0, '刀比你快'),
    (3017, '巫师', 5.5, ['magic'], 0, '法术穿透铠甲'),
    (3018, '双刀兵', 7.5, ['double'], 0, '一回合砍两刀'),
    (3019, '石像鬼', 10.5, ['solid'], 0, '攻击不够只能刮下石屑'),
    (3020, '魔将', 8.6, ['firstStrike', 'double'], 0, '第八层的守关者'),
    (3021, '龙王', 14.0, ['magic', 'solid'], 0, '第十四层的守关者'),
]
for id, name, p, ab, _, desc in own:
    e = dict(id=id, name=name, desc=desc, icon=str(id)); e.update(stats(p)); e['abilities'] = ab
    if 'solid' in ab: e['solidBelow'] = e['defend'] + 14
    if id in (3020, 3021): e['hp'] *= 3 if id == 3020 else 2; e['gold'] = 30
    enemies.append(e)

CODES = {'#': 71, '.': 1, 'U': 10, 'D': 11, '$': 5, 'y': 2001, 'b': 2002, 'r': 2003, 'd': 2004, 'a': 2005, 'A': 2007, 'S': 2008,
         'f': 2019, 'G': 2010, 'H': 2011, 'p': 2014, 'P': 2015, 's': 2020, 't': 2021, 'T': 2022, 'Y': 4001, 'B': 4002, 'R': 4003, '_': 0}

def cell(ch):
    if ch.isdigit() or ch in 'klmnoq':
        return None
    code = CODES[ch]
    if code == 0: return dict(id=0, type=0, hideID=0)
    if code == 1: return dict(id=0, type=1, hideID=0)
    return dict(id=code, type=code if code < 1000 else code // 1000, hideID=0)

def level(n, rows, mons):
    grid = []
    for r in rows:
        assert len(r) == 11, (n, r)
        for ch in r:
            if ch in mons: grid.append(dict(id=mons[ch], type=3, hideID=0))
            else: grid.append(cell(ch))
    assert len(grid) == 121
    s = ''.join(rows)
    start = 9 * 11 + 5
    end = s.index('U') + 11
    return dict(id=n, name=f'第{n}层', baseMap=1, startIndex=start, endIndex=end, gridInfo=grid)

exec(open(os.path.join(here, 'second_tower_floors.py'), encoding='utf-8').read())

# The feather, unused in the shipped tower, is this tower's floor flyer.
treasures = [dict(t, name='飞行羽毛', type=13, desc='飞往去过的楼层') if t['id'] == 2019 else t for t in ship['treasureInfo']]
doc = dict(tower=dict(name='第二座塔', author='QOR', version='1.0', floors=len(FLOORS), difficulty=True, items=['flyer']),
           userInfo=dict(id=1, name='勇者', hp=800, attack=20, defend=14, money=0, strength=START_STRENGTH, posX=11, posY=6, yellowKey=0, blueKey=0, redKey=0),
           checkpointInfo=dict(data=[level(i + 1, rows, mons) for i, (rows, mons) in enumerate(FLOORS)]),
           enemyInfo=enemies, treasureInfo=treasures, doorInfo=ship['doorInfo'])
json.dump(doc, open(sys.argv[1], 'w', encoding='utf-8'), ensure_ascii=False, indent=1)
print(f'{sys.argv[1]}: {len(FLOORS)} floors')
